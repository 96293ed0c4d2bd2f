using System.Numerics;
using Sixfold.Engine.Input;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Moves;
using Sixfold.Game.Presentation;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Scene;

/// <summary>What the scene's parts share while the scene is built: the values, the managers, the camera, the canvas and the pools.</summary>
public sealed class SceneContext
{
    private readonly List<ObjectPool.Pool> pools = [];

    internal SceneContext(SceneValues values) => Values = values;

    public SceneValues Values { get; }

    public GameManager GameManager { get; internal set; } = null!;
    public ItemData ItemData { get; internal set; } = null!;
    public ObjectPool ObjectPool { get; internal set; } = null!;
    public MultiplierSystem MultiplierSystem { get; internal set; } = null!;
    public TaskSystem TaskSystem { get; internal set; } = null!;
    public ObjectFilledSystem ObjectFilledSystem { get; internal set; } = null!;
    public AutoPlacementSystem AutoPlacementSystem { get; internal set; } = null!;
    public SlotSystem SlotSystem { get; internal set; } = null!;
    public TaskUISystem TaskUISystem { get; internal set; } = null!;
    public FinishSystem FinishSystem { get; internal set; } = null!;
    public LevelManager LevelManager { get; internal set; } = null!;
    public StartSystem StartSystem { get; internal set; } = null!;
    public ParticalSystem ParticalSystem { get; internal set; } = null!;
    public MoneySystem MoneySystem { get; internal set; } = null!;
    public Buttons Buttons { get; internal set; } = null!;
    public BarSystem BarSystem { get; internal set; } = null!;
    public MarketSystem MarketSystem { get; internal set; } = null!;
    public CoinSpawn CoinSpawn { get; internal set; } = null!;
    public PointText PointText { get; internal set; } = null!;
    public SoundSystem SoundSystem { get; internal set; } = null!;
    public CamMoveControl CamMoveControl { get; internal set; } = null!;
    public CameraShake CameraShake { get; internal set; } = null!;
    public LayoutSwitch LayoutSwitch { get; internal set; } = null!;

    public Camera Camera { get; internal set; } = null!;

    /// <summary>The root of the interface.</summary>
    public GameObject Canvas { get; internal set; } = null!;

    /// <summary>The root of the world's scenery (board surround, slots, contract icons).</summary>
    public GameObject World { get; internal set; } = null!;

    internal IReadOnlyList<ObjectPool.Pool> Pools => pools;

    /// <summary>Adds a pool of <paramref name="size"/> clones of a template and returns its index.</summary>
    public int AddPool(Template template, int size)
    {
        pools.Add(new ObjectPool.Pool { objectPrefab = template, poolSize = size });
        return pools.Count - 1;
    }

    /// <summary>
    /// Puts <paramref name="obj"/> where it shows at a point of the portrait screen that belongs to
    /// <paramref name="region"/>, at <paramref name="height"/>, and keeps it there on either screen.
    /// </summary>
    public GameObject PlaceInWorld(GameObject obj, Vector2 portrait, float height, LayoutRegion region) =>
        PlaceInWorld(obj, portrait, WideLayout.Place(portrait, region, ScreenShape.Wide), height, Vector3.Zero);

    /// <summary>Puts <paramref name="obj"/> at <paramref name="offset"/> from where the screen point of either screen shows at <paramref name="height"/>.</summary>
    public GameObject PlaceInWorld(GameObject obj, Vector2 portrait, Vector2 wide, float height, Vector3 offset)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Position = LayoutSwitch.WorldAt(Camera, portrait, height) + offset;
        LayoutSwitch._placed.Add(new WorldPlacedObject(obj, portrait, wide, height, offset));
        return obj;
    }

    /// <summary>Keeps a world object beside the board at its portrait size on screen while the wide screen shows the board larger.</summary>
    public GameObject KeepSize(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        LayoutSwitch._scaled.Add(new ScaledObject(obj, obj.LocalScale));
        return obj;
    }

    /// <summary>
    /// Lets the wide screen move an interface object built for the portrait one into <paramref name="region"/>;
    /// one whose parent the wide screen moves into <paramref name="inside"/> moves by what is left.
    /// </summary>
    public GameObject LayOut(GameObject obj, LayoutRegion region, LayoutRegion? inside = null)
    {
        var shift = WideLayout.Place(Vector2.Zero, region, ScreenShape.Wide);
        if (inside is { } parentRegion)
        {
            shift -= WideLayout.Place(Vector2.Zero, parentRegion, ScreenShape.Wide);
        }

        LayoutSwitch._shifted.Add(new ShiftedObject(obj, shift, Vector2.Zero, Vector2.Zero));
        return obj;
    }

    /// <summary>A backdrop as wide as the portrait screen: on the wide screen it is centred and as wide as that.</summary>
    public GameObject SpanScreen(GameObject backdrop)
    {
        ArgumentNullException.ThrowIfNull(backdrop);
        var size = backdrop.GetComponent<UiRect>()!.Size;
        return Resize(backdrop, LayoutRegion.Screen, new Vector2(Screen.WideWidth, size.Y));
    }

    /// <summary>A backdrop that the wide screen moves into <paramref name="region"/> and gives <paramref name="wideSize"/>, its contents staying at its middle.</summary>
    public GameObject Resize(GameObject backdrop, LayoutRegion region, Vector2 wideSize)
    {
        ArgumentNullException.ThrowIfNull(backdrop);
        var size = backdrop.GetComponent<UiRect>()!.Size;
        LayoutSwitch._shifted.Add(new ShiftedObject(backdrop, WideLayout.Place(Vector2.Zero, region, ScreenShape.Wide), size, wideSize));
        return backdrop;
    }
}
