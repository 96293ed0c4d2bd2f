using System.Diagnostics;
using System.Text;
using Sixfold.Tests.Shared;

namespace Sixfold.Game.Tests.Window;

/// <summary>
/// The built desktop program, started as a separate process: the tests never load the window's
/// libraries themselves. The test project builds it first (a build-order-only reference).
/// </summary>
public static class DesktopProgram
{
    /// <summary>The program's output and exit code after it ended, or after it was stopped at <paramref name="limit"/>.</summary>
    public static (int ExitCode, string Output, bool TimedOut) Run(TimeSpan limit, params string[] arguments) =>
        Start(Locate(), limit, null, null, arguments);

    /// <summary>As <see cref="Run"/>, with the system asking the program to quit (SIGTERM) at <paramref name="moment"/> unless it ended before.</summary>
    public static (int ExitCode, string Output, bool TimedOut) AskToQuitAt(TimeSpan moment, TimeSpan limit, params string[] arguments) =>
        Start(Locate(), limit, null, moment, arguments);

    /// <summary>
    /// Starts the program and kills it outright at <paramref name="moment"/> (SIGKILL on Unix: no
    /// handler runs, nothing is flushed) unless it ended before; true when it was killed.
    /// </summary>
    public static bool KillAt(TimeSpan moment, params string[] arguments) => Run(moment, arguments).TimedOut;

    /// <summary>As <see cref="Run"/>, with an environment variable set for the program, or taken away when <paramref name="value"/> is null.</summary>
    public static (int ExitCode, string Output, bool TimedOut) RunWith(string variable, string? value, TimeSpan limit, params string[] arguments) =>
        Start(Locate(), limit, (variable, value), null, arguments);

    private static string Locate() => BuiltProgram.Locate("Sixfold.Desktop", "Sixfold.dll");

    private static (int ExitCode, string Output, bool TimedOut) Start(string dll, TimeSpan limit, (string Name, string? Value)? variable, TimeSpan? quitAt, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        if (variable is var (name, value))
        {
            start.Environment[name] = value;
        }

        start.ArgumentList.Add(dll);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => Append(output, line.Data);
        process.ErrorDataReceived += (_, line) => Append(output, line.Data);
        process.Start();
        process.StandardInput.Close();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (quitAt is { } moment && !process.WaitForExit(moment))
        {
            using var terminate = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            terminate.WaitForExit();
        }

        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, Text(output), true);
        }

        process.WaitForExit();
        return (process.ExitCode, Text(output), false);
    }

    private static void Append(StringBuilder output, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (output)
        {
            output.AppendLine(line);
        }
    }

    private static string Text(StringBuilder output)
    {
        lock (output)
        {
            return output.ToString();
        }
    }
}
