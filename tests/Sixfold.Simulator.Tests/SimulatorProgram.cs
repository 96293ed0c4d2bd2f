using System.Diagnostics;

namespace Sixfold.Simulator.Tests;

/// <summary>The built simulator, started as a separate process with the .NET host.</summary>
internal static class SimulatorProgram
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(4);

    /// <summary>The program's exit code and what it wrote to its output and its error output.</summary>
    public static (int ExitCode, string Output, string Errors) Run(params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Locate());
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The simulator did not end: " + string.Join(' ', arguments));
        }

        return (process.ExitCode, output, errors.Result);
    }

    private static string Locate()
    {
        // The tests run from tests/Sixfold.Simulator.Tests/bin/<configuration>/<framework>/.
        var testFolder = new DirectoryInfo(AppContext.BaseDirectory);
        var framework = testFolder.Name;
        var configuration = testFolder.Parent?.Name ?? "Debug";
        var root = testFolder;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Sixfold.slnx")))
        {
            root = root.Parent;
        }

        var dll = root is null ? null : Path.Combine(root.FullName, "src", "Sixfold.Simulator", "bin", configuration, framework, "Sixfold.Simulator.dll");
        return dll is not null && File.Exists(dll)
            ? dll
            : throw new InvalidOperationException($"The simulator is not built beside the repository above {AppContext.BaseDirectory}; build the solution first.");
    }
}
