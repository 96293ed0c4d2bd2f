using System.Numerics;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Scene;

/// <summary>
/// The first level's tip: a banner in the gap between the contract row and the board. Built before
/// the screens and the market, so that those cover it while they show.
/// </summary>
internal static class TipScene
{
    private static readonly Vector2 Center = new(540f, 1470f);
    private static readonly Vector2 Size = new(1040f, 84f);
    private static readonly Color TipColor = Color.FromBytes(38, 92, 150, 240);

    public static void Build(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var holder = new GameObject("FirstLevelTips", context.Canvas);
        var tips = holder.AddComponent<FirstLevelTips>();
        var banner = UiFactory.Button(holder, "TipBanner", Center, Size, Sprites.Rounded.Name, TipColor);
        tips._banner = context.LayOut(banner.GameObject, LayoutRegion.Column);
        tips._dismissButton = banner;
        tips._label = UiFactory.Label(banner.GameObject, "Text", Center, Size - new Vector2(50f, 0f), string.Empty, 42f, UiFactory.Ink);
        banner.GameObject.SetActive(false);
    }
}
