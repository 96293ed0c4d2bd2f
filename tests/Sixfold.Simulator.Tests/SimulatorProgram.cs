using System.Diagnostics;
using Sixfold.Tests.Shared;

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

    private static string Locate() => BuiltProgram.Locate("Sixfold.Simulator", "Sixfold.Simulator.dll");
}
