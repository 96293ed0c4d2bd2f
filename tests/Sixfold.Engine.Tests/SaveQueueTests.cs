/*
 * Pins down how SaveQueue and FileStore turn marked stores into files. Mark registers a function
 * that supplies the content, WritePending sends off what is marked at the end of a frame, and
 * Drain finishes all outstanding work, including marks not yet sent. StoreFolder supplies a
 * temporary folder, both objects and the list of reports, and drains the queue before it deletes
 * the folder. With a background writer, a test must call Drain before it looks at the disk through
 * System.IO.File, while reads through folder.Files have to be right without it.
 */
using Sixfold.Engine.Storage;
using Sixfold.Engine.Tests.Support;

namespace Sixfold.Engine.Tests;

public sealed class SaveQueueTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_store_marked_many_times_in_a_frame_is_written_once_with_what_it_holds_at_the_end(bool inBackground)
    {
        using var folder = new StoreFolder(inBackground);
        var value = 1;
        var writes = 0;
        // Counts how often content is asked for and reads value at that moment. The marks are made
        // while value is 1 and 2, yet the file must hold 3, so Mark must not call this function
        // early.
        SaveContent Text()
        {
            writes++;
            return SaveContent.Of($"{{\"v\":{value}}}");
        }

        folder.Saves.Mark("a.json", Text);
        value = 2;
        folder.Saves.Mark("a.json", Text);
        value = 3;
        folder.Saves.WritePending();
        // Nothing has been marked since the previous call, so this one must not ask for the
        // content again.
        folder.Saves.WritePending();
        folder.Saves.Drain();

        Assert.Equal(1, writes);
        Assert.Equal("{\"v\":3}", File.ReadAllText(folder.File("a.json")));
    }

    [Fact]
    public void Stores_are_written_in_rank_order_whatever_order_they_were_marked_in()
    {
        using var folder = new StoreFolder();
        var order = new List<string>();
        // Returns a content function that notes its name when the queue calls it, so the list
        // shows the order of writing and not of marking. Lower ranks come first: -1, 0, 1.
        Func<SaveContent> Recording(string name) => () =>
        {
            order.Add(name);
            return SaveContent.Of("{}");
        };

        folder.Saves.Mark("board.json", Recording("board"), rank: 1);
        folder.Saves.Mark("settings.json", Recording("settings"), rank: 0);
        folder.Saves.Mark("levels.json", Recording("levels"), rank: -1);
        folder.Saves.WritePending();

        Assert.Equal(["levels", "settings", "board"], order);
    }

    [Fact]
    public void Each_write_keeps_the_file_it_replaces_as_the_last_good_copy()
    {
        using var folder = new StoreFolder();
        folder.Files.WriteAllText("a.json", "1");
        folder.Files.WriteAllText("a.json", "2");
        folder.Files.WriteAllText("a.json", "3");

        Assert.Equal("3", File.ReadAllText(folder.File("a.json")));
        Assert.Equal("2", File.ReadAllText(folder.File("a.json.bak")));
        // Only one older version is kept, so "1" is gone after the third write. The full listing
        // also shows that no temporary file stays behind.
        Assert.Equal(["a.json", "a.json.bak"], folder.Entries());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_write_keeps_the_old_file_leaves_no_temporary_file_says_so_once_and_retries_at_the_next_change(bool inBackground)
    {
        using var folder = new StoreFolder(inBackground);
        var text = "old";
        folder.Saves.Mark("a.json", () => SaveContent.Of(text));
        folder.Saves.Drain();

        // A folder where the temporary file goes makes every write fail, also for root.
        var temporary = FileStore.TemporaryPathOf(folder.Files.PathOf("a.json"));
        Directory.CreateDirectory(temporary);
        for (var frame = 0; frame < 3; frame++)
        {
            text = "new " + frame;
            folder.Saves.Mark("a.json", () => SaveContent.Of(text));
            // Drain also sends what was just marked, so no WritePending is needed. Three frames
            // fail in a row, but only one report may appear.
            folder.Saves.Drain();
        }

        Assert.True(folder.Saves.IsFailing);
        Assert.Equal("old", File.ReadAllText(folder.File("a.json")));
        Assert.Contains("cannot be saved", Assert.Single(folder.Reports), StringComparison.Ordinal);

        Directory.Delete(temporary);
        // The obstacle is gone, but nothing is marked, so this Drain must not retry the failed
        // save and the old text stays.
        folder.Saves.Drain();
        Assert.Equal("old", File.ReadAllText(folder.File("a.json")));
        // The new mark triggers the retry. text still holds "new 2" from the last failed frame,
        // and the replaced "old" becomes the backup.
        folder.Saves.Mark("a.json", () => SaveContent.Of(text));
        folder.Saves.Drain();

        Assert.False(folder.Saves.IsFailing);
        Assert.Equal("new 2", File.ReadAllText(folder.File("a.json")));
        Assert.Contains("saved again", folder.Reports[^1], StringComparison.Ordinal);
        Assert.Equal(["a.json", "a.json.bak"], folder.Entries());
    }

    [Fact]
    public void A_writer_that_falls_behind_writes_the_newest_text_of_each_store_and_every_store_asked_for()
    {
        using var folder = new StoreFolder(inBackground: true);
        for (var frame = 0; frame < 200; frame++)
        {
            // A for loop has one variable shared by all its closures, so each frame needs its own
            // copy for its content functions.
            var value = frame;
            folder.Saves.Mark("board.json", () => SaveContent.Of("b" + value), rank: 1);
            if (frame % 7 == 0)
            {
                folder.Saves.Mark("settings.json", () => SaveContent.Of("s" + value));
            }

            folder.Saves.WritePending();
        }

        folder.Saves.Drain();

        Assert.Equal("b199", File.ReadAllText(folder.File("board.json")));
        // Settings are marked on multiples of 7 only, and the last one below 200 is 28 * 7 = 196.
        // That save must not be lost among the later board saves.
        Assert.Equal("s196", File.ReadAllText(folder.File("settings.json")));
        Assert.Empty(folder.Reports);
    }

    [Fact]
    public void A_store_handed_to_the_writer_reads_back_at_once_as_it_was_saved()
    {
        using var folder = new StoreFolder(inBackground: true);

        // What the next scene reads right after the last frame of the old one, many times over, so that
        // a read that could overtake the writer does so in some round.
        for (var round = 0; round < 50; round++)
        {
            // A new name each round tests a file that may not be on disk yet, while board.json
            // tests that a read does not return the previous round's text.
            var name = $"new-{round}.json";
            var value = round;
            folder.Saves.Mark(name, () => SaveContent.Of("n" + value));
            folder.Saves.Mark("board.json", () => SaveContent.Of("b" + value));
            folder.Saves.WritePending();

            Assert.True(folder.Files.Exists(name));
            Assert.False(folder.Files.IsBlocked(name));
            Assert.Equal("n" + round, folder.Files.ReadAllText(name));
            Assert.Equal("b" + round, folder.Files.ReadAllText("board.json"));
        }

        folder.Saves.Drain();
        Assert.Equal("b49", File.ReadAllText(folder.File("board.json")));
        Assert.Equal("b49", folder.Files.ReadAllText("board.json"));
    }
}
