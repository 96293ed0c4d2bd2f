using System.Numerics;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Match;

namespace Sixfold.Game.Scene;

/// <summary>
/// The contract display: one world object tree above the board, a line per contract type with its
/// icon holder (where contract flights land), its count box and its done image. Labels and images
/// on these world objects are drawn at their screen projection, sized in canvas units.
/// </summary>
internal static class ContractScene
{
    /// <summary>Icons stand at the height of a piece on the board.</summary>
    private const float Height = 0.5f;

    private const float IconScale = 0.7f;
    private static readonly Vector2 CountBoxSize = new(150f, 76f);
    private static readonly Vector2 DoneImageSize = new(96f, 96f);
    private const float CountFontSize = 52f;

    public static void Build(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var display = context.TaskUISystem;
        var panel = new GameObject("TaskPanel", context.World);
        panel.SetActive(false);
        display.TaskPanel = panel;
        context.TaskSystem._taskPanel = panel;

        // There are lines for the largest contract, laid out for it; when the panel shows, the row
        // is centred on the lines the contract uses.
        var lines = (int)Math.Max(0, context.Values.Core.RangeOf(static field => field.taskObjectCount).Greatest);
        var row = panel.AddComponent<ContractRowLayout>();
        row._iconPlaces = Places(context, panel, lines, Layout.ContractIconY);
        row._countPlaces = Places(context, panel, lines, Layout.ContractCountY);
        for (var line = 0; line < lines; line++)
        {
            var countPlace = row._countPlaces[lines - 1][line].Position;
            display.taskObject.Add(context.KeepSize(IconHolder(panel, line, row._iconPlaces[lines - 1][line].Position)));

            var countBox = FlatLook<Image>(panel, "CountBox" + line, countPlace, CountBoxSize);
            countBox.Sprite = Sprites.Rounded;
            countBox.Color = UiFactory.PanelColor;
            countBox.GameObject.SetActive(false);

            var count = FlatLook<Text>(countBox.GameObject, "Count", countBox.GameObject.Position, CountBoxSize);
            count.FontSize = CountFontSize;
            count.Color = UiFactory.Ink;
            count.Bold = true;
            display._TaskTextPos.Add(count);

            var done = FlatLook<Image>(panel, "Done" + line, countPlace, DoneImageSize);
            done.Sprite = Sprites.Check;
            done.Color = UiFactory.AccentColor;
            done.GameObject.SetActive(false);
            display._TaskImage.Add(done);
        }
    }

    /// <summary>For every contract size n up to <paramref name="lines"/>, the places of its n lines at screen height <paramref name="screenY"/>.</summary>
    private static GameObject[][] Places(SceneContext context, GameObject panel, int lines, float screenY)
    {
        var places = new GameObject[lines][];
        for (var size = 1; size <= lines; size++)
        {
            places[size - 1] = new GameObject[size];
            for (var line = 0; line < size; line++)
            {
                var place = new GameObject($"Place {size}.{line}", panel);
                places[size - 1][line] = context.PlaceInWorld(place, new Vector2(Layout.ContractIcon(line, size).X, screenY), Height, LayoutRegion.Column);
            }
        }

        return places;
    }

    /// <summary>A small piece with one inactive child per piece type, in type order.</summary>
    private static GameObject IconHolder(GameObject panel, int line, Vector3 position)
    {
        var holder = new GameObject("TaskObject" + line, panel) { Position = position, LocalScale = new Vector3(IconScale) };
        for (var type = 0; type < PieceLooks.Count; type++)
        {
            var child = new GameObject(PieceLooks.NameOf(type), holder);
            var look = child.AddComponent<MeshLook>();
            look.Shape = PieceLooks.ShapeOf(type);
            look.Color = PieceLooks.ColorOf(type);
            child.SetActive(false);
        }

        return holder;
    }

    /// <summary>A world object that carries a label or image of <paramref name="size"/> canvas units.</summary>
    private static T FlatLook<T>(GameObject parent, string name, Vector3 position, Vector2 size)
        where T : Component, new()
    {
        var node = new GameObject(name, parent) { Position = position };
        node.AddComponent<UiRect>().Size = size;
        return node.AddComponent<T>();
    }
}
