namespace Sixfold.Engine.Storage;

/// <summary>
/// The stores that changed during a frame, written once each at its end, whole and atomic, in rank
/// order (so that of two files a cut between the writes can only leave the earlier one new). A write
/// that fails keeps the old file, tells the player once and is tried again at the store's next change.
/// <para>
/// In the background, the frame only takes each store's text; a writer thread writes it, and when
/// it falls behind it writes the newest text of each store, so the files still hold a frame's end.
/// <see cref="Drain"/> waits until everything asked for is on disk.
/// </para>
/// </summary>
public sealed class SaveQueue
{
    private readonly FileStore files;
    private readonly Action<string, string?> report;
    private readonly List<Entry> entries = [];
    private readonly BackgroundWriter? writer;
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
    /// <paramref name="text"/> gives then. Stores of lower <paramref name="rank"/> are written first.
    /// </summary>
    public void Mark(string name, Func<string> text, int rank = 0)
    {
        ArgumentNullException.ThrowIfNull(text);
        var entry = Find(name) ?? Add(name, rank);
        entry.Text = text;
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
        if (writer is not null)
        {
            writer.Queue(TakeTexts());
            return;
        }

        string? firstFailure = null;
        foreach (var (_, name, text) in TakeTexts())
        {
            var result = BackgroundWriter.TryWrite(files, name, text);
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

    private List<(int Rank, string Name, string Text)> TakeTexts()
    {
        var texts = new List<(int Rank, string Name, string Text)>();
        foreach (var entry in entries)
        {
            if (entry.Pending)
            {
                entry.Pending = false;
                texts.Add((entry.Rank, entry.Name, entry.Text!()));
            }
        }

        return texts;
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
        _ = files.PathOf(name);
        var entry = new Entry(name, rank);
        var at = entries.FindIndex(other => other.Rank > rank);
        entries.Insert(at < 0 ? entries.Count : at, entry);
        return entry;
    }

    private sealed class Entry(string name, int rank)
    {
        public string Name { get; } = name;

        public int Rank { get; } = rank;

        public Func<string>? Text { get; set; }

        public bool Pending { get; set; }
    }
}
