namespace Sixfold.Engine.Runtime;

/// <summary>
/// What the player should be told on screen (a file restored, kept aside or not writable): the
/// latest few notices, and how many of them the player has been shown; that count outlives scene
/// loads, so a notice is shown once however often the scene that shows it is built again.
/// </summary>
public sealed class NoticeLog
{
    private const int Kept = 4;

    private readonly Queue<string> recent = new();
    private int seen;

    /// <summary>How many notices there have been; grows by one with each.</summary>
    public int Count { get; private set; }

    public string? Latest { get; private set; }

    /// <summary>Notices that came since the player was last shown them (at most the few kept).</summary>
    public int Unseen => Math.Min(Count - seen, recent.Count);

    public IReadOnlyCollection<string> Recent => recent;

    public void Add(string notice)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(notice);
        if (recent.Count == Kept)
        {
            recent.Dequeue();
        }

        recent.Enqueue(notice);
        Latest = notice;
        Count++;
    }

    public void MarkSeen() => seen = Count;
}
