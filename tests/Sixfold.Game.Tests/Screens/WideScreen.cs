using System.Numerics;
using Sixfold.Engine;
using Sixfold.Engine.Input;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Board;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Screens;

/// <summary>Turning the headless game's screen the way a window of another shape does, and reading where things show on it.</summary>
internal static class WideScreen
{
    /// <summary>The shape the host picks for a window; the game follows in its next frame.</summary>
    public static void Turn(GameRunner game, ScreenShape shape)
    {
        Screen.Shape = shape;
        game.Runner.Step();
    }

    /// <summary>How far the board's frame reaches beyond the middle of its outer cells, in world units.</summary>
    private const float FrameReach = 0.8f;

    /// <summary>The canvas rectangle (low, high corners) that the board covers, frame and all.</summary>
    public static (Vector2 Low, Vector2 High) BoardRect()
    {
        var camera = World.Current.MainCamera!;
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var cell in MultiplierSystem.Instance!.multiplierStatPos)
        {
            foreach (var corner in new[] { new Vector3(-FrameReach, 0f, -FrameReach), new Vector3(FrameReach, 0f, FrameReach), new Vector3(-FrameReach, 0f, FrameReach), new Vector3(FrameReach, 0f, -FrameReach) })
            {
                var shown = camera.WorldToScreen(cell!.Position + corner);
                low = Vector2.Min(low, new Vector2(shown.X, shown.Y));
                high = Vector2.Max(high, new Vector2(shown.X, shown.Y));
            }
        }

        return (low, high);
    }

    /// <summary>Where an interface element shows: on the canvas, or at its world object's projection, sized in canvas units either way.</summary>
    public static (Vector2 Low, Vector2 High) RectOf(GameObject obj, GameRunner game)
    {
        var center = game.Runner.ScreenPointOf(obj);
        var size = UiRect.WorldSizeOf(obj);
        return (center - (size / 2f), center + (size / 2f));
    }

    public static bool Overlap((Vector2 Low, Vector2 High) a, (Vector2 Low, Vector2 High) b) =>
        a.Low.X < b.High.X && b.Low.X < a.High.X && a.Low.Y < b.High.Y && b.Low.Y < a.High.Y;
}
