using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>
/// The raylib sounds of one clip: the sound a source plays, and copies that share its samples for
/// one-shots, so the same effect can sound several times over itself.
/// </summary>
internal sealed class ClipSounds(Sound main)
{
    /// <summary>At most this many copies of one effect sound at once; a further one restarts the oldest.</summary>
    private const int MaxCopies = 6;

    private readonly List<Sound> copies = [];
    private int next;

    public Sound Main { get; } = main;

    /// <summary>A copy of the sound that is not playing, made when all are busy.</summary>
    public Sound FreeCopy()
    {
        for (var i = 0; i < copies.Count; i++)
        {
            if (!Raylib.IsSoundPlaying(copies[i]))
            {
                return copies[i];
            }
        }

        if (copies.Count < MaxCopies)
        {
            var copy = Raylib.LoadSoundAlias(Main);
            copies.Add(copy);
            return copy;
        }

        next = (next + 1) % copies.Count;
        return copies[next];
    }

    public void Unload()
    {
        foreach (var copy in copies)
        {
            Raylib.UnloadSoundAlias(copy);
        }

        Raylib.UnloadSound(Main);
    }
}
