using System.Buffers;

namespace Sixfold.Engine.Storage;

/// <summary>
/// The stores that changed during a frame, written once each at its end, whole and atomic, in rank
/// order (so that of two files a cut between the writes can only leave the earlier one new). A write
/// that fails keeps the old file, tells the player once and is tried again at the store's next change.
/// <para>
/// In the background, the frame only takes each store's content (a copy of what it is to hold); a
/// writer thread makes its bytes and writes them, and when it falls behind it writes the newest
/// content of each store, so the files still hold a frame's end.
/// <see cref="Drain"/> waits until everything asked for is on disk.
/// </para>
/// </summary>
public sealed class SaveQueue
{
    private readonly FileStore files;
    private readonly Action<string, string?> report;
    private readonly List<Entry> entries = [];
    private readonly List<PendingWrite> taken = [];
    private readonly BackgroundWriter? writer;

    // The bytes of the writes made at once, without the writer thread.
    private readonly ArrayBufferWriter<byte> scratch = new();
    private bool failing;
    private bool anyPending;

    public SaveQueue(FileStore files, Action<string, string?> report, bool inBackground = false)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(report);
        this.files = files;
        this.report = report;
        writer = inBackground ? new BackgroundWriter(files) : null;
    }

    public FileStore Files => files;

    /// <summary>Whether the last write failed; cleared by the next round of writes that all succeed.</summary>
    public bool IsFailing => failing;

    /// <summary>
    /// Asks for <paramref name="name"/> to be written at the end of the frame with what
    /// <paramref name="content"/> takes then. Stores of lower <paramref name="rank"/> are written first.
    /// </summary>
    public void Mark(string name, Func<SaveContent> content, int rank = 0)
    {
        ArgumentNullException.ThrowIfNull(content);
        var entry = Find(name) ?? Add(name, rank);
        entry.Content = content;
        entry.Pending = true;
        anyPending = true;
    }

    /// <summary>
    /// Step 9 of a frame (and before and after a scene load, step 10): writes (or hands the writer) every
    /// store asked for since the last call; does nothing and allocates nothing when none was.
    /// </summary>
    public void WritePending()
    {
        if (writer is not null && writer.TakeOutcome(out var failure))
        {
            Tell(failure);
        }

        if (!anyPending)
        {
            return;
        }

        anyPending = false;
        TakeContents();
        try
        {
            Hand(taken);
        }
        finally
        {
            // The copies go with the writes: a list that kept them would keep them alive.
            taken.Clear();
        }
    }

    private void Hand(List<PendingWrite> writes)
    {
        if (writer is not null)
        {
            writer.Queue(writes);
            return;
        }

        string? firstFailure = null;
        foreach (var write in writes)
        {
            var result = BackgroundWriter.TryWrite(files, write, scratch);
            firstFailure ??= result;
        }

        Tell(firstFailure);
    }

    /// <summary>Writes what was asked for and waits until it is on disk (before the files are read).</summary>
    public void Drain()
    {
        WritePending();
        WaitForWriter();
    }

    /// <summary>Waits until what was handed to the writer is on disk, without taking anything new.</summary>
    public void WaitForWriter()
    {
        if (writer is not null)
        {
            writer.WaitUntilIdle();
            if (writer.TakeOutcome(out var failure))
            {
                Tell(failure);
            }
        }
    }

    private void TakeContents()
    {
        foreach (var entry in entries)
        {
            if (entry.Pending)
            {
                entry.Pending = false;
                taken.Add(new PendingWrite(entry.Rank, entry.Name, entry.Path, entry.Content!()));

                // The next change hands its own; this one would keep what it reads alive, a whole scene after a load.
                entry.Content = null;
            }
        }
    }

    /// <summary>Says once that saving fails, and once that it works again.</summary>
    private void Tell(string? failure)
    {
        if (failure is not null && !failing)
        {
            report("Progress cannot be saved right now; the game goes on and saves again at the next change.", failure);
        }
        else if (failure is null && failing)
        {
            report("Progress is saved again.", null);
        }

        failing = failure is not null;
    }

    private Entry? Find(string name)
    {
        foreach (var entry in entries)
        {
            if (entry.Name == name)
            {
                return entry;
            }
        }

        return null;
    }

    private Entry Add(string name, int rank)
    {
        // A bad name is refused now, not at the end of the frame.
        var entry = new Entry(name, files.PathOf(name), rank);
        var at = entries.FindIndex(other => other.Rank > rank);
        entries.Insert(at < 0 ? entries.Count : at, entry);
        return entry;
    }

    private sealed class Entry(string name, string path, int rank)
    {
        public string Name { get; } = name;

        public string Path { get; } = path;

        public int Rank { get; } = rank;

        public Func<SaveContent>? Content { get; set; }

        public bool Pending { get; set; }
    }
}
