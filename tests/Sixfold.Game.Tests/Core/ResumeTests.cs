/*
 * Plays the same data folder twice: the first game starts a level, changes it and saves, and the
 * second must show the same board, contract, slot count and levels. The first game is disposed
 * before the second is made, so the state has to travel through the files.
 */
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Core;

public sealed class ResumeTests
{
    [Fact]
    public void A_stopped_level_resumes_with_its_board_contract_levels_and_slot_count()
    {
        var folder = Path.Combine(Path.GetTempPath(), "sixfold-resume-" + Guid.NewGuid().ToString("N"));
        try
        {
            string types, contract;
            int slots;
            using (var first = new GameRunner(dataFolder: folder))
            {
                BoardSetup.StartPlay(first);
                var board = MultiplierSystem.Instance!;
                Assert.False(board.multiplierStat.isFinish);
                Assert.NotEmpty(board.multiplierStat.FocusContract.objectTypeCount);
                // Moves the slot count on from where the level began, so that a resumed starting
                // value would be noticed.
                board.SlotDown();
                types = BoardSetup.Picture();
                contract = ContractText(board.multiplierStat.FocusContract);
                slots = board.multiplierStat.slotCount;
                GameManager.Instance!.MultiplierPlacementWrite(board.multiplierStat);
                ItemData.Instance!.SetObjectCount();
            }

            // A newly dealt board under seed 99 would hardly match the first one, so equality
            // points to the saved board.
            using var second = new GameRunner(dataFolder: folder, seed: 99);
            BoardSetup.StartPlay(second);
            var resumed = MultiplierSystem.Instance!;
            Assert.Equal(types, BoardSetup.Picture());
            Assert.Equal(contract, ContractText(resumed.multiplierStat.FocusContract));
            Assert.Equal(slots, resumed.multiplierStat.slotCount);
            // A new folder starts at 1; SetObjectCount raised and saved it in the first game.
            Assert.Equal(2, ItemData.Instance!.factor.objectCount);
            Assert.Empty(second.Runner.Reports);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string ContractText(TaskSystem.Contract contract) => SaveRecords.Json.Write(contract);
}
