using System.Numerics;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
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

    /// <summary>The world point on the horizontal plane at <paramref name="height"/> that shows at a screen point.</summary>
    public Vector3 WorldAt(Vector2 screen, float height)
    {
        var ray = Camera.ScreenPointToRay(screen);
        var along = (height - ray.Origin.Y) / ray.Direction.Y;
        return ray.At(along);
    }
}
