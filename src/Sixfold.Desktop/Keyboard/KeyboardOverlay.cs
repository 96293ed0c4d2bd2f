using System.Numerics;
using Raylib_cs;
using Sixfold.Engine;
using Sixfold.Engine.Ui;
using Sixfold.Game.Board;
using Sixfold.Game.Ui.Keyboard;

namespace Sixfold.Desktop.Keyboard;

/// <summary>
/// Draws where the keyboard is, over everything else: a bright square around the cursor's cell, in the
/// gaps between the pieces so that no piece is hidden (yellow while a stroke waits for its arrow), and
/// a ring around the focused button.
/// </summary>
internal sealed class KeyboardOverlay
{
    private static readonly Color CursorColor = new(96, 236, 255, 255);
    private static readonly Color ArmedColor = new(255, 232, 96, 255);
    private static readonly Color Shadow = new(6, 8, 18, 190);

    /// <summary>How far the focus ring stands off the button's edge, in canvas units.</summary>
    private const float FocusGap = 14f;

    /// <summary>Line widths in canvas units.</summary>
    private const float FocusWidth = 7f;
    private const float CursorWidth = 8f;
    private const float ArmedWidth = 12f;

    private readonly Vector2[] corners = new Vector2[4];

    public void Draw(KeyboardPlay play, World world, Letterbox box)
    {
        Rlgl.DrawRenderBatchActive();
        if (play.CursorVisible)
        {
            DrawCursor(play, world, box);
        }

        if (play.FocusRing is { } button)
        {
            DrawFocus(button, box);
        }

        Rlgl.DrawRenderBatchActive();
    }

    private void DrawCursor(KeyboardPlay play, World world, Letterbox box)
    {
        var board = MultiplierSystem.Instance;
        var camera = world.MainCamera;
        if (board is null || camera is null || board.multiplierStatPos[0, 0] is not { } first || board.multiplierStatPos[1, 0] is not { } second)
        {
            return;
        }

        // Half the cell pitch: the square runs midway between this piece and its neighbours.
        var half = Vector3.Distance(first.Position, second.Position) / 2f;
        var centre = board.PiecePosition(play.Cursor.X, play.Cursor.Y);
        corners[0] = Project(camera, centre + new Vector3(-half, 0f, -half), box);
        corners[1] = Project(camera, centre + new Vector3(half, 0f, -half), box);
        corners[2] = Project(camera, centre + new Vector3(half, 0f, half), box);
        corners[3] = Project(camera, centre + new Vector3(-half, 0f, half), box);

        var armed = play.StrokeArmed;
        var width = (armed ? ArmedWidth : CursorWidth) * box.Scale;
        Outline(width + (4f * box.Scale), Shadow);
        Outline(width, armed ? ArmedColor : CursorColor);
    }

    private void Outline(float width, Color color)
    {
        for (var i = 0; i < corners.Length; i++)
        {
            var from = corners[i];
            var to = corners[(i + 1) % corners.Length];
            Raylib.DrawLineEx(from, to, width, color);
            Raylib.DrawCircleV(from, width / 2f, color);
        }
    }

    private static Vector2 Project(Engine.Rendering.Camera camera, Vector3 point, Letterbox box)
    {
        var screen = camera.WorldToScreen(point);
        return box.ToWindow(new Vector2(screen.X, screen.Y));
    }

    private static void DrawFocus(Button button, Letterbox box)
    {
        var node = button.GameObject;
        var size = UiRect.WorldSizeOf(node) + new Vector2(2f * FocusGap, 2f * FocusGap);
        var centre = box.ToWindow(new Vector2(node.Position.X, node.Position.Y));
        var pixels = size * box.Scale;
        var area = new Rectangle(centre.X - (pixels.X / 2f), centre.Y - (pixels.Y / 2f), pixels.X, pixels.Y);
        var width = FocusWidth * box.Scale;
        Raylib.DrawRectangleRoundedLinesEx(area, 0.35f, 12, width + (4f * box.Scale), Shadow);
        Raylib.DrawRectangleRoundedLinesEx(area, 0.35f, 12, width, CursorColor);
    }
}
