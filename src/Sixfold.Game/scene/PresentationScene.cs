/*
 * Fills in the sound, camera, frame-rate and money-effect parts of the scene from the presentation
 * values. Build runs four steps that do not depend on one another, but each needs the managers,
 * camera, world root and canvas already set in the shared SceneContext. The steps copy numbers
 * into components and create the objects those components refer to. The money step also registers
 * the coin and text pools, handing the indexes it gets back to the components that use them.
 */
using System.Numerics;
using Sixfold.Engine.Audio;
using Sixfold.Engine.Physics;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Presentation;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Scene;

/// <summary>
/// Sound, camera, the frame-rate cap and label, the coin shower and the floating money texts, and
/// the cues that follow the game state.
/// </summary>
internal static class PresentationScene
{
    /// <summary>Coins end their walk this high over their target point, so the target sits this much below the point they should reach.</summary>
    private const float CoinWalkRise = 4f;
    /// <summary>
    /// The money label's screen point is turned into a world point at this height. The target then
    /// sits CoinWalkRise lower, at 6 - 4 = 2, so the walk ends back at 6.
    /// </summary>
    private const float CoinFinishHeight = 6f;
    private const float CoinStartHeight = 0.5f;

    private static readonly Color Gold = Color.FromBytes(255, 200, 40);
    /// <summary>
    /// The middle number is the thickness, along the cylinder's own axis before BuildCoin tips it
    /// over.
    /// </summary>
    private static readonly Vector3 CoinSize = new(0.7f, 0.12f, 0.7f);
    private static readonly Vector2 FpsLabelAt = new(150f, 1720f);

    public static void Build(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var values = context.Values.Presentation;
        BuildSound(context, values);
        BuildCamera(context, values);
        BuildFrameRate(context, values);
        BuildMoneyEffects(context, values);
    }

    private static void BuildSound(SceneContext context, PresentationValues values)
    {
        var sound = context.SoundSystem;
        var source = sound.GameObject.AddComponent<AudioSource>();
        source.Loop = true;
        source.Volume = values.musicVolume;
        sound.mainSource = source;
        sound.mainMusic = GameSounds.Music;
        sound.swipEfect = GameSounds.Swipe;
        sound.mergeEfect = GameSounds.Merge;
        sound.starEfect = GameSounds.Star;
        sound.finishEfect = GameSounds.Finish;
    }

    private static void BuildCamera(SceneContext context, PresentationValues values)
    {
        var camera = context.Camera.GameObject;
        var follow = context.CamMoveControl;
        follow.distance = values.cameraDistance;
        follow.time = values.cameraTime;
        // Subtracting the offset makes target plus distance equal the camera's present position,
        // so following starts with no gap to close. With the default values: (0, 15.5, 6.2) - (0,
        // 15.5, 5.85) = (0, 0, 0.35), the point the camera looks at.
        follow.target = new GameObject("CameraTarget", context.World) { Position = camera.Position - values.cameraDistance };

        var shake = context.CameraShake;
        shake.duration = values.shakeDuration;
        shake.magnitude = values.shakeMagnitude;
        shake.minRange = values.shakeMinRange;
        shake.maxRange = values.shakeMaxRange;
    }

    private static void BuildFrameRate(SceneContext context, PresentationValues values)
    {
        new GameObject("FrameRate").AddComponent<FrameRateLimiter>().MaxFrames = values.MaxFrames;

        var label = UiFactory.Label(context.Canvas, "FPS", FpsLabelAt, new Vector2(240f, 50f), string.Empty, 32f, UiFactory.Ink, TextAlignment.Left);
        context.LayOut(label.GameObject, LayoutRegion.Column);
        label.GameObject.AddComponent<FPSController>().fpsText = label;
        label.GameObject.SetActive(FpsOverlay.Visible);
    }

    private static void BuildMoneyEffects(SceneContext context, PresentationValues values)
    {
        // Only the pool's index is kept, so it holds as long as the pools keep the order in which
        // they were added.
        context.CoinSpawn._OPCoinCount = context.AddPool(new Template("Coin", BuildCoin), PresentationValues.CoinPoolSize);

        var points = context.PointText;
        points._OPMoneyInt = context.AddPool(new Template("PointText", () => BuildPointText(values.pointTextFontSize)), values.pointTextPoolSize);
        points._textMoveTime = values._textMoveTime;
        points._moneyJumpDistance = values._moneyJumpDistance;

        var cues = new GameObject("PlayStateCues").AddComponent<PlayStateCues>();
        cues._coinStart = context.PlaceInWorld(new GameObject("CoinStart", context.World), Layout.BoardCenter, WideLayout.BoardCenter, CoinStartHeight, Vector3.Zero);
        // The label moves with its column on the wide screen, so the coins need a second end point
        // there. It is worked out here because the overload that takes an offset wants both screen
        // points.
        var money = WideLayout.Place(Layout.MoneyLabel, LayoutRegion.Column, Engine.Input.ScreenShape.Wide);
        cues._coinFinish = context.PlaceInWorld(new GameObject("CoinFinish", context.World), Layout.MoneyLabel, money, CoinFinishHeight, new Vector3(0f, -CoinWalkRise, 0f));
    }

    /// <summary>A gold coin standing on its edge, so that its spin about the vertical shows.</summary>
    private static GameObject BuildCoin()
    {
        var coin = new GameObject("Coin");
        coin.AddComponent<Rigidbody>();
        coin.AddComponent<RotationTime>();
        // The quarter turn sits on a child, so turning the parent, which carries the body and the
        // spin, leaves the coin upright.
        var face = new GameObject("Face", coin) { LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f) };
        var look = face.AddComponent<MeshLook>();
        look.Shape = Shape.Cylinder;
        look.Color = Gold;
        look.Size = CoinSize;
        return coin;
    }

    private static GameObject BuildPointText(float fontSize)
    {
        var point = new GameObject("PointText");
        var text = point.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Bold = true;
        text.Color = PointText.Yellow;
        return point;
    }
}
