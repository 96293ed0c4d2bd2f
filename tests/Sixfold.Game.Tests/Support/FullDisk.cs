using System.Diagnostics;

namespace Sixfold.Game.Tests.Support;

/// <summary>
/// A data folder whose disk can be filled up: a 64 KB tmpfs where the tests may mount one (as root),
/// else an ordinary folder where the temporary file of every save file is blocked by a folder, so
/// that each write fails the way a full disk makes it fail.
/// </summary>
internal sealed class FullDisk : IDisposable
{
    private static readonly string[] SaveFiles = ["settings.json", "FactorData.json", "MultiplierData.json"];

    public FullDisk()
    {
        Folder = Path.Combine(Path.GetTempPath(), "sixfold-full-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        IsTmpfs = OperatingSystem.IsLinux() && Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", Folder);
    }

    public string Folder { get; }

    /// <summary>Whether the folder is a real small file system that fills up.</summary>
    public bool IsTmpfs { get; }

    private string Filler => Path.Combine(Folder, "filler");

    public void Fill()
    {
        if (!IsTmpfs)
        {
            foreach (var name in SaveFiles)
            {
                Directory.CreateDirectory(Path.Combine(Folder, $".{name}.{Environment.ProcessId}.tmp"));
            }

            return;
        }

        // Unbuffered, so that nothing is left to flush when the disk is full.
        using var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[1024];
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
            // The disk is full.
        }
    }

    public void Free()
    {
        if (IsTmpfs)
        {
            File.Delete(Filler);
            return;
        }

        foreach (var name in SaveFiles)
        {
            Directory.Delete(Path.Combine(Folder, $".{name}.{Environment.ProcessId}.tmp"));
        }
    }

    public void Dispose()
    {
        if (IsTmpfs)
        {
            Run("umount", Folder);
        }

        Directory.Delete(Folder, recursive: true);
    }

    private static bool Run(string command, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
