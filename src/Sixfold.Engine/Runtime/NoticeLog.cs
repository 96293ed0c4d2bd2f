namespace Sixfold.Engine.Runtime;

/// <summary>
/// What the player should be told on screen (a file restored, kept aside or not writable): the
/// latest few notices, numbered so that a label can tell a new one from the one it shows.
/// </summary>
public sealed class NoticeLog
{
    private const int Kept = 4;

    private readonly Queue<string> recent = new();

    /// <summary>How many notices there have been; grows by one with each.</summary>
    public int Count { get; private set; }

    public string? Latest { get; private set; }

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
}
