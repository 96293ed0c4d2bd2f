/*
 * Assembles the whole scene by passing one SceneContext through a fixed series of builders. The
 * managers and camera come first, then the world and canvas roots, because the part builders write
 * into them through the context. Those builders also collect pools in the context, which are
 * handed to the ObjectPool manager once the last part is built.
 */
using System.Numerics;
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

/// <summary>
/// Builds the game's one scene: the managers (the game state first, so its start-up step runs
/// first), the camera, the world, the interface and the pools, then the object that survives loads.
/// </summary>
internal sealed class SceneBuilder(SceneValues values)
{
    public static readonly Vector3 CameraPosition = new(0f, 15.5f, 6.2f);
    /// <summary>
    /// The camera stands (0, 15.5, 5.85) from this point, which equals the default cameraDistance;
    /// the follow target therefore lands here too.
    /// </summary>
    public static readonly Vector3 CameraTarget = new(0f, 0f, 0.35f);

    public void Build()
    {
        var context = new SceneContext(values);
        CreateManagers(context);
        context.World = new GameObject("World");
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        context.Canvas = canvas;

        // Order matters for the interface: what is built later is drawn over what came before, so
        // pages cover the play screens and the overlays come last.
        BoardScene.Build(context);
        TrayScene.Build(context);
        ContractScene.Build(context);
        TipScene.Build(context);
        EffectScene.Build(context);
        ScreenScene.Build(context);
        MarketScene.Build(context);
        PresentationScene.Build(context);
        GuideScene.Build(context);
        HelpScene.Build(context);
        ScreenScene.BuildOverlays(context);

        // Copies the list, so a pool added after this line would not reach the manager. The order
        // is kept, which keeps the indexes returned by AddPool valid.
        context.ObjectPool.pools = [.. context.Pools];
        new GameObject("Load").AddComponent<Load>();
    }

    private static T Manager<T>()
        where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    private static void CreateManagers(SceneContext context)
    {
        context.GameManager = Manager<GameManager>();
        context.ItemData = Manager<ItemData>();
        context.ObjectPool = Manager<ObjectPool>();
        context.MultiplierSystem = Manager<MultiplierSystem>();
        context.TaskSystem = Manager<TaskSystem>();
        context.ObjectFilledSystem = Manager<ObjectFilledSystem>();
        context.AutoPlacementSystem = Manager<AutoPlacementSystem>();
        context.SlotSystem = Manager<SlotSystem>();
        context.TaskUISystem = Manager<TaskUISystem>();
        context.FinishSystem = Manager<FinishSystem>();
        context.LevelManager = Manager<LevelManager>();
        context.StartSystem = Manager<StartSystem>();
        context.ParticalSystem = Manager<ParticalSystem>();
        context.MoneySystem = Manager<MoneySystem>();
        context.Buttons = Manager<Buttons>();
        context.BarSystem = Manager<BarSystem>();
        context.MarketSystem = Manager<MarketSystem>();
        context.CoinSpawn = Manager<CoinSpawn>();
        context.PointText = Manager<PointText>();
        context.SoundSystem = Manager<SoundSystem>();

        // The camera must be posed and have its field of view before any part is built, since
        // PlaceInWorld uses it to turn screen points into world positions.
        var camera = new GameObject("Main Camera") { Position = CameraPosition };
        camera.LookAt(CameraTarget, Vector3.UnitY);
        context.Camera = camera.AddComponent<Camera>();
        context.Camera.FieldOfView = 45f;
        context.Camera.Background = Color.FromBytes(22, 26, 40);
        context.CamMoveControl = camera.AddComponent<CamMoveControl>();
        context.CameraShake = camera.AddComponent<CameraShake>();
        context.LayoutSwitch = camera.AddComponent<LayoutSwitch>();
        context.LayoutSwitch._camera = context.Camera;
        // Read back from the camera, so this has to follow the line that sets the field of view.
        context.LayoutSwitch._portraitFieldOfView = context.Camera.FieldOfView;
    }
}
