namespace Sixfold.Engine.Storage;

/// <summary>
/// Writes the stores' texts on a thread of its own, so that a frame never waits for a disk. It keeps
/// only the newest text of each store while it is busy, and writes a round in rank order.
/// </summary>
internal sealed class BackgroundWriter
{
    private readonly FileStore files;
    private readonly object gate = new();
    private List<(int Rank, string Name, string Text)> queued = [];
    private bool busy;
    private bool hasOutcome;
    private string? outcome;

    public BackgroundWriter(FileStore files)
    {
        this.files = files;
        new Thread(Run) { IsBackground = true, Name = "Sixfold saves" }.Start();
    }

    /// <summary>The failure of a write, or null when it succeeded.</summary>
    public static string? TryWrite(FileStore files, string name, string text)
    {
        try
        {
            files.WriteAllText(name, text);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"{files.PathOf(name)}: {error.Message}";
        }
    }

    /// <summary>Hands over a frame's texts; a store still waiting from an earlier frame takes the newer text.</summary>
    public void Queue(List<(int Rank, string Name, string Text)> texts)
    {
        lock (gate)
        {
            foreach (var text in texts)
            {
                files.WriteBegins(text.Name, text.Text);
                var waiting = queued.FindIndex(item => item.Name == text.Name);
                if (waiting >= 0)
                {
                    queued[waiting] = text;
                }
                else
                {
                    queued.Add(text);
                }
            }

            queued.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Whether a round of writes ended since the last call, and its first failure (null when all went well).</summary>
    public bool TakeOutcome(out string? failure)
    {
        // Asked every frame: most frames no round has ended, and the answer needs no lock.
        if (!Volatile.Read(ref hasOutcome))
        {
            failure = null;
            return false;
        }

        lock (gate)
        {
            failure = outcome;
            var had = hasOutcome;
            hasOutcome = false;
            return had;
        }
    }

    public void WaitUntilIdle()
    {
        lock (gate)
        {
            while (queued.Count > 0 || busy)
            {
                Monitor.Wait(gate);
            }
        }
    }

    private void Run()
    {
        while (true)
        {
            List<(int Rank, string Name, string Text)> round;
            lock (gate)
            {
                while (queued.Count == 0)
                {
                    Monitor.Wait(gate);
                }

                (round, queued) = (queued, []);
                busy = true;
            }

            string? failure = null;
            foreach (var (_, name, text) in round)
            {
                var result = TryWrite(files, name, text);
                files.WriteEnded(name, text);
                failure ??= result;
            }

            lock (gate)
            {
                busy = false;
                outcome = failure;
                Volatile.Write(ref hasOutcome, true);
                Monitor.PulseAll(gate);
            }
        }
    }
}
