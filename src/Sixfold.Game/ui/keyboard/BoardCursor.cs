using System.Numerics;
using Sixfold.Engine;
using Sixfold.Game.Board;

namespace Sixfold.Game.Ui.Keyboard;

/// <summary>
/// The cell the keyboard points at, kept on the board (0..5 both ways). Screen up is cell y − 1 and
/// screen right is cell x + 1, as a stroke reads them.
/// </summary>
public sealed class BoardCursor
{
    private const int Last = MultiplierSystem.Size - 1;

    private static readonly PlayKeys[] ArrowOrder = [PlayKeys.Up, PlayKeys.Down, PlayKeys.Left, PlayKeys.Right];

    public int X { get; private set; } = Last / 2;

    public int Y { get; private set; } = Last / 2;

    /// <summary>The cell step of an arrow key; (0, 0) for anything else.</summary>
    public static (int Dx, int Dy) StepOf(PlayKeys arrow) => arrow switch
    {
        PlayKeys.Up => (0, -1),
        PlayKeys.Down => (0, 1),
        PlayKeys.Left => (-1, 0),
        PlayKeys.Right => (1, 0),
        _ => (0, 0),
    };

    /// <summary>The first arrow among the keys, in the order up, down, left, right.</summary>
    public static PlayKeys FirstArrow(PlayKeys keys)
    {
        foreach (var arrow in ArrowOrder)
        {
            if ((keys & arrow) != 0)
            {
                return arrow;
            }
        }

        return PlayKeys.None;
    }

    public static bool OnBoard(int x, int y) => x is >= 0 and <= Last && y is >= 0 and <= Last;

    /// <summary>
    /// Where the piece of cell (x, y) shows on the screen (pixels, y up): the cell's position raised to
    /// the piece's height, through the main camera. False while there is no board or no camera.
    /// </summary>
    public static bool TryScreenPoint(int x, int y, out Vector2 point)
    {
        point = default;
        var board = MultiplierSystem.Instance;
        var camera = World.Current.MainCamera;
        if (board is null || camera is null || !OnBoard(x, y) || board.multiplierStatPos[x, y] is not { IsAlive: true })
        {
            return false;
        }

        var screen = camera.WorldToScreen(board.PiecePosition(x, y));
        point = new Vector2(screen.X, screen.Y);
        return screen.Z > 0f;
    }

    /// <summary>Moves by a step, stopping at the board's edge.</summary>
    public void Move(int dx, int dy)
    {
        X = Math.Clamp(X + dx, 0, Last);
        Y = Math.Clamp(Y + dy, 0, Last);
    }

    public void MoveTo(int x, int y)
    {
        X = Math.Clamp(x, 0, Last);
        Y = Math.Clamp(y, 0, Last);
    }
}
