namespace Sixfold.Engine.Storage;

/// <summary>
/// The stores that changed during a frame, written once each at its end, whole and atomic, in rank
/// order (so that of two files a cut between the writes can only leave the earlier one new). A write
/// that fails keeps the old file, tells the player once and is tried again at the store's next change.
/// </summary>
public sealed class SaveQueue(FileStore files, Action<string, string?> report)
{
    private readonly List<Entry> entries = [];
    private bool failing;
    private bool anyPending;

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

    /// <summary>Writes every store asked for since the last call; does nothing (and allocates nothing) when none was.</summary>
    public void WritePending()
    {
        if (!anyPending)
        {
            return;
        }

        anyPending = false;
        string? failure = null;
        foreach (var entry in entries)
        {
            if (!entry.Pending)
            {
                continue;
            }

            entry.Pending = false;
            try
            {
                files.WriteAllText(entry.Name, entry.Text!());
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                failure ??= $"{files.PathOf(entry.Name)}: {error.Message}";
            }
        }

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
