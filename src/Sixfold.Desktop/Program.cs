/*
 * Takes the program from its arguments to its exit code: 0 for help and version, 2 for input it
 * cannot use, 1 for a crash, and otherwise what the host's Run returns. Main parses first, then
 * plans the session, starts the recording and hands both to the host.
 */
using Sixfold.Engine.CommandLine;
using Sixfold.Engine.Replay;
using Sixfold.Engine.Storage;
using Sixfold.Game.Scene;

namespace Sixfold.Desktop;

internal static class Program
{
    private const int UsageError = 2;
    private const int CrashExit = 1;

    private static int Main(string[] args)
    {
        CommandLineOptions options;
        try
        {
            options = CommandLineOptions.Parse(args);
        }
        catch (CommandLineException error)
        {
            Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine();
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return UsageError;
        }

        if (options.Help)
        {
            Console.WriteLine(CommandLineOptions.Usage);
            return 0;
        }

        if (options.ShowVersion)
        {
            Console.WriteLine($"Sixfold {ProgramVersion.Text}");
            return 0;
        }

        // Declared outside the try so that the catch and finally blocks can reach whatever was
        // made before an error.
        SessionPlan? plan = null;
        StartingRecording? recording = null;
        try
        {
            plan = SessionPlan.For(options);
            recording = plan.StartRecording(options, Console.Error.WriteLine);
            // The host is disposed on leaving the try block, before the finally block closes the
            // recorder.
            using var host = new GameHost(options, plan, recording);
            return host.Run();
        }
        catch (Exception error) when (error is SceneValuesException or RecordingException)
        {
            Console.Error.WriteLine(error.Message);
            return UsageError;
        }
        catch (Exception error)
        {
            // The plan is still null when making it was what failed, so the folder is then worked
            // out from the options.
            var dataFolder = plan?.DataFolder ?? DataFolder.Resolve(options.DataFolder);
            var log = CrashLog.Write(dataFolder, error, recording?.Finished);
            Console.Error.WriteLine($"Sixfold stopped on an unexpected error: {error.Message}");
            Console.Error.WriteLine(log is null ? $"The crash log could not be written in {dataFolder}; the details are these:{Environment.NewLine}{error}" : $"The details are in {log}");
            return CrashExit;
        }
        finally
        {
            // Finished waits for the start to end and gives null if it failed, where Recorder
            // would throw again and replace the exit code.
            recording?.Finished?.Dispose();
        }
    }
}
