using System.Diagnostics;
using System.Globalization;
using Sixfold.Engine.Testing;
using Sixfold.Game.Autoplay;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Moves;

namespace Sixfold.Bench.Game;

/// <summary>
/// The heaviest frames the game has: a board in play turned wholly into one type and checked, so that
/// every piece is cleared at once (gathering, contract flights, stars, bursts and the refill). Reports
/// the worst frame from the check until the board is at rest again, for the first such clear of the
/// process (which compiles what clears need) and for the later ones: by the wall clock, and by the
/// frame thread's own processor time, which a busy machine that takes the processor away mid-frame
/// does not inflate.
/// </summary>
public static class WholeBoardClear
{
    private const int Rounds = 5;
    private const int StillFrames = 30;
    private const int MostFrames = 60 * 60;

    public static int Run()
    {
        using var runner = PlayingGame.Start();
        BusyBoard.MakeContractEndless();
        for (var round = 1; round <= Rounds; round++)
        {
            var (worst, worstOwnTime, frames) = ClearAll(runner);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"clear {round} of all {MultiplierSystem.Size * MultiplierSystem.Size} pieces: worst frame {worst:F2} ms ({worstOwnTime:F2} ms of the frame thread's own time) over {frames} frames until the board was at rest"));
        }

        return 0;
    }

    private static (double WorstMs, double WorstOwnMs, int Frames) ClearAll(HeadlessRunner runner)
    {
        var board = MultiplierSystem.Instance!;
        var type = board.multiplierStat.FocusContract.objectTypeCount[0];
        var columns = board.multiplierStat.multiplierLists;
        for (var x = 0; x < MultiplierSystem.Size; x++)
        {
            for (var y = 0; y < MultiplierSystem.Size; y++)
            {
                if (columns[x].multiplierBool[y])
                {
                    BusyBoard.SetType(columns[x], y, type);
                }
                else
                {
                    Place(board, x, y, type);
                }
            }
        }

        // The check is timed with the frame that follows it, as a stroke's check runs inside one.
        var clock = Stopwatch.StartNew();
        var ownStart = ThreadClock.Seconds();
        ObjectFilledSystem.Instance!.CheckBoard();
        var worstTicks = 0L;
        var worstOwn = 0.0;
        var frames = 0;
        var still = 0;
        while (still < StillFrames && frames < MostFrames)
        {
            var before = frames == 0 ? 0 : clock.ElapsedTicks;
            var ownBefore = frames == 0 ? ownStart : ThreadClock.Seconds();
            runner.Step();
            worstTicks = Math.Max(worstTicks, clock.ElapsedTicks - before);
            worstOwn = Math.Max(worstOwn, ThreadClock.Seconds() - ownBefore);
            still = AutoPlayer.BoardIsStill() ? still + 1 : 0;
            frames++;
        }

        return (worstTicks * 1000.0 / Stopwatch.Frequency, worstOwn * 1000.0, frames);
    }

    /// <summary>A piece of the type from the pool into the free cell, as the game places one, without the match check.</summary>
    private static void Place(MultiplierSystem board, int x, int y, int type)
    {
        var obj = ObjectPool.Instance!.GetPooledObject(board._OPMultiplierObjectCount, board.PiecePosition(x, y));
        var piece = obj.GetComponent<MultiplierObject>()!;
        piece.multiplierCollider.Enabled = true;
        piece.multiplierCount = type;
        BoardCells.Put(board, piece, x, y);
        PieceTypeLook.Show(obj, type);
        piece.isGrid = true;
    }
}
