/*
 * Pins what a run starts with and what it leaves on disk. The first test starts with nothing saved
 * and checks the defaults in GameManager, Settings and both files. The second prepares a folder
 * through SavedGame and checks that the managers take their values from it. The last writes a
 * board and a factor record through GameManager, compares the exact JSON, then reads both back.
 */
using Sixfold.Engine.Storage;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Core;

public sealed class StartUpTests
{
    [Fact]
    public void A_first_run_stores_the_starting_values_and_writes_both_files_as_the_scene_holds_them()
    {
        using var game = new GameRunner();
        var state = GameManager.Instance!;

        Assert.Equal(100, state.money);
        Assert.Equal(GameManager.GameStat.intro, state.gameStat);
        // Money is checked in both places, because the starting value has to reach the settings
        // store as well as the running state.
        Assert.Equal(100, Settings.GetInt("money"));
        Assert.Equal(1, Settings.GetInt("level"));
        Assert.Equal(1, Settings.GetInt("vibration"));
        Assert.Equal(1, Settings.GetInt("sound"));
        Assert.Equal(1, Settings.GetInt("first"));
        Assert.Equal(15, Settings.GetInt("slotCount"));
        Assert.Equal(SavedGame.FirstRunFactor, SavedFiles.FactorText(game));
        Assert.Equal(SavedGame.FirstRunBoard, SavedFiles.BoardText(game));
        Assert.Empty(game.Runner.Reports);
    }

    [Fact]
    public void A_later_run_takes_its_values_from_the_store_and_the_files_and_the_slot_count_from_the_store()
    {
        // Column 2 has one piece of type 1 at row 4, saved with instance id 777; the other columns
        // are empty.
        var columns = new[] { SavedGame.Column("......"), SavedGame.Column("......"), SavedGame.Column("....1.", instanceId: 777), SavedGame.Column("......"), SavedGame.Column("......"), SavedGame.Column("......") };
        // The board says slotCount 9 and the settings say 3. They differ so that the assertion on
        // 3 shows which source wins.
        var board = SavedGame.Board(columns, isFinish: false, slotCount: 9, contract: "{\"objectTypeCount\":[2,-2],\"objectCount\":[21,0],\"maxItem\":45}");
        using var saved = new SavedGame(
            settings: "{\"money\":1234,\"level\":7,\"vibration\":0,\"sound\":0,\"first\":1,\"slotCount\":3}",
            factor: "{\"ObjectTypeCount\":2,\"objectCount\":3,\"taskObjectCount\":1}",
            board: board);
        using var game = new GameRunner(dataFolder: saved.Folder);
        var state = GameManager.Instance!;
        var items = ItemData.Instance!;
        var record = MultiplierSystem.Instance!.multiplierStat;

        // These values differ from the first-run 100, 1, 1 and 1, so a start that fell back to the
        // defaults would fail here.
        Assert.Equal((1234, 7, 0, 0), (state.money, state.level, state.vibration, state.sound));
        Assert.Equal((2, 3, 1), (items.factor.ObjectTypeCount, items.factor.objectCount, items.factor.taskObjectCount));
        Assert.Equal(3, record.slotCount);
        Assert.Equal([2, -2], record.FocusContract.objectTypeCount);
        Assert.Equal([21, 0], record.FocusContract.objectCount);
        Assert.Equal(45, record.FocusContract.maxItem);
        Assert.True(record.multiplierLists[2].multiplierBool[4]);
        // Saved instance ids do not become objects again: the flag at column 2, row 4 is true, but
        // its reference is null like the others.
        Assert.All(record.multiplierLists, column => Assert.All(column.multiplierGO, Assert.Null));
        Assert.Empty(game.Runner.Reports);
    }

    [Fact]
    public void Both_files_are_compact_in_declaration_order_with_references_as_instance_ids()
    {
        using var game = new GameRunner();
        var state = GameManager.Instance!;
        var piece = new Engine.Scene.GameObject("Piece");
        // One real piece and one null cover both forms of a reference in the file: the piece's own
        // id, and 0 for null.
        var column = new MultiplierSystem.MultiplierList { multiplierBool = [true, false], multiplierGO = [piece, null], multiplierCount = [3, 0] };
        var record = new MultiplierSystem.MultiplierStat { multiplierLists = [column], isFinish = false, slotCount = 4 };
        record.FocusContract.objectTypeCount.Add(1);
        record.FocusContract.objectCount.Add(22);
        record.FocusContract.maxItem = 22;

        state.MultiplierPlacementWrite(record);
        state.FactorPlacementWrite(new ItemData.Field { ObjectTypeCount = 2, objectCount = 0, taskObjectCount = -1 });

        Assert.Equal(
            "{\"multiplierLists\":[{\"multiplierBool\":[true,false],\"multiplierGO\":[{\"instanceID\":" + piece.InstanceId + "},{\"instanceID\":0}],\"multiplierCount\":[3,0]}],"
            + "\"isFinish\":false,\"slotCount\":4,\"FocusContract\":{\"objectTypeCount\":[1],\"objectCount\":[22],\"maxItem\":22}}",
            SavedFiles.BoardText(game));
        Assert.Equal("{\"ObjectTypeCount\":2,\"objectCount\":0,\"taskObjectCount\":-1}", SavedFiles.FactorText(game));

        var back = state.MultiplierPlacementRead();
        // The piece is still alive here, and even so its id is read back as null, while the flags
        // return unchanged.
        Assert.Equal([null, null], back.multiplierLists[0].multiplierGO);
        Assert.Equal([true, false], back.multiplierLists[0].multiplierBool);
        Assert.Equal(-1, state.FactorPlacementRead().taskObjectCount);
    }
}
