using System.Buffers;

namespace Sixfold.Engine.Storage;

/// <summary>
/// Makes the stores' bytes and writes them on a thread of its own, so that a frame never waits for a
/// disk nor spends its time on a store's text. It keeps only the newest content of each store while
/// it is busy, and writes a round in rank order.
/// </summary>
internal sealed class BackgroundWriter
{
    private readonly FileStore files;
    private readonly object gate = new();
    private readonly ArrayBufferWriter<byte> scratch = new();
    private List<PendingWrite> queued = [];

    // The list the last round was written from, empty again: the next round takes it for the queue.
    private List<PendingWrite> spare = [];
    private bool busy;
    private bool asleep;
    private bool hasOutcome;
    private string? outcome;

    public BackgroundWriter(FileStore files)
    {
        this.files = files;
        new Thread(Run) { IsBackground = true, Name = "Sixfold saves" }.Start();
    }

    /// <summary>The failure of a write, or null when it succeeded.</summary>
    public static string? TryWrite(FileStore files, PendingWrite write, ArrayBufferWriter<byte> scratch)
    {
        try
        {
            files.Write(write.Name, write.Content, scratch);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"{write.Path}: {error.Message}";
        }
    }

    /// <summary>Hands over a frame's contents, in rank order; a store still waiting from an earlier frame takes the newer content.</summary>
    public void Queue(List<PendingWrite> writes)
    {
        lock (gate)
        {
            var merged = queued.Count > 0;
            foreach (var write in writes)
            {
                files.WriteBegins(write.Path, write.Content);
                var at = merged ? IndexOf(write.Name) : -1;
                if (at >= 0)
                {
                    queued[at] = write;
                }
                else
                {
                    queued.Add(write);
                }
            }

            if (merged)
            {
                queued.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
            }

            // A writer at work finds the new round when it ends; only a sleeping one needs waking.
            if (asleep)
            {
                Monitor.PulseAll(gate);
            }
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

    private int IndexOf(string name)
    {
        for (var i = 0; i < queued.Count; i++)
        {
            if (queued[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    private void Run()
    {
        while (true)
        {
            List<PendingWrite> round;
            lock (gate)
            {
                while (queued.Count == 0)
                {
                    asleep = true;
                    Monitor.Wait(gate);
                }

                asleep = false;
                (round, queued) = (queued, spare);
                busy = true;
            }

            string? failure = null;
            foreach (var write in round)
            {
                var result = TryWrite(files, write, scratch);
                files.WriteEnded(write.Path, write.Content);
                failure ??= result;
            }

            round.Clear();
            lock (gate)
            {
                busy = false;
                spare = round;
                outcome = failure;
                Volatile.Write(ref hasOutcome, true);
                Monitor.PulseAll(gate);
            }
        }
    }
}
