namespace Sixfold.Game.Tests.Support;

/// <summary>
/// A folder of the test's own under the system's temporary folder, for the programs it starts to write
/// into (the first to write makes it); deleted with everything in it at the end of the test.
/// </summary>
internal sealed class ScratchFolder(string purpose) : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"sixfold-{purpose}-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
