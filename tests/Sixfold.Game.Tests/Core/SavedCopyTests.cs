/*
 * Checks that the content of a save is independent of the live record it was copied from. Each
 * test hands a record, its Copy method and a set of changes to one shared helper. That helper
 * takes the copy, applies the changes and only then writes the content out to compare.
 */
using System.Buffers;
using System.Text;
using Sixfold.Engine.Storage;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Core;

/// <summary>
/// A save is taken at the end of a frame and written later, on the writer thread: what it writes is
/// the record's text as it stood when taken, whatever the game changes in the record meanwhile.
/// </summary>
public sealed class SavedCopyTests
{
    [Fact]
    public void A_board_save_writes_the_board_and_contract_as_they_stood_when_it_was_taken()
    {
        using var fixture = BoardFixture.InPlay();
        BoardSetup.Lay("012...", "..0...", "......", "....1.", "......", ".....2");
        var board = MultiplierSystem.Instance!.multiplierStat;

        AssertWritesTheRecordAsTaken(board, board.Copy, () =>
        {
            board.isFinish = !board.isFinish;
            board.slotCount++;
            foreach (var column in board.multiplierLists)
            {
                column.multiplierBool[0] = !column.multiplierBool[0];
                column.multiplierGO[1] = column.multiplierGO[0];
                column.multiplierCount[2]++;
            }

            board.FocusContract.objectTypeCount[0]++;
            board.FocusContract.objectCount[0]--;
            board.FocusContract.maxItem++;
        });
    }

    [Fact]
    public void A_statistics_save_writes_the_counts_as_they_stood_when_it_was_taken()
    {
        var record = new GameStatistics { levelsWon = 3, piecesCleared = [4, 0, 9], fillsUsed = 2, fillsBought = 5, prizes = [1, 0, 2, 0], secondsPlayed = 12.5 };

        AssertWritesTheRecordAsTaken(record, record.Copy, () =>
        {
            record.levelsWon++;
            // An element changed in place and one appended would both show in a copy that held the
            // same list: 4, 0, 9 becomes 4, 1, 9, 1.
            record.piecesCleared[1]++;
            record.piecesCleared.Add(1);
            record.prizes[3]++;
            record.secondsPlayed += 1;
        });
    }

    /// <summary>
    /// The order matters: the expected text and the content are taken before the change and the
    /// bytes written after it, so a copy sharing a list or nested object with the record would
    /// differ.
    /// </summary>
    private static void AssertWritesTheRecordAsTaken<T>(T record, Func<T> copy, Action change)
    {
        var asTaken = SaveRecords.Json.Write(record);
        var content = SaveRecords.Json.Content(copy());
        change();
        // If the change left the text alike, the comparisons below would pass even for a copy that
        // shares everything.
        Assert.NotEqual(asTaken, SaveRecords.Json.Write(record));

        var bytes = new ArrayBufferWriter<byte>();
        content.WriteTo(bytes);
        Assert.Equal(asTaken, Encoding.UTF8.GetString(bytes.WrittenSpan));
        Assert.Equal(asTaken, content.Text());
    }
}
