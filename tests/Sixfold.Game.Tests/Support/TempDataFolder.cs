using Sixfold.Game.Scene;

namespace Sixfold.Game.Tests.Support;

/// <summary>
/// A data folder of the test's own that outlives a run of the game, so that the next run resumes from
/// what the last one left, as when a player closes the window and starts the game again. Deleted at the end.
/// </summary>
internal sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "sixfold-data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>Starts the game on this folder.</summary>
    public GameRunner Start(SceneValues? values = null, int seed = 1) => new(values, seed, Path);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
