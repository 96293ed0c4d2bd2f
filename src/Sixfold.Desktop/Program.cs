using Sixfold.Desktop.Tour;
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

        var dataFolder = options.TourFolder is not null && options.DataFolder is null ? ScreenshotTour.FreshDataFolder() : DataFolder.Resolve(options.DataFolder);
        try
        {
            var values = options.ScenePath is null ? new SceneValues() : SceneValues.Load(options.ScenePath);
            values.EnsureValid();
            using var host = new GameHost(options, values, dataFolder);
            return host.Run();
        }
        catch (SceneValuesException error)
        {
            Console.Error.WriteLine(error.Message);
            return UsageError;
        }
        catch (Exception error)
        {
            var log = CrashLog.Write(dataFolder, error);
            Console.Error.WriteLine($"Sixfold stopped on an unexpected error: {error.Message}");
            Console.Error.WriteLine(log is null ? $"The crash log could not be written in {dataFolder}; the details are these:{Environment.NewLine}{error}" : $"The details are in {log}");
            return CrashExit;
        }
    }
}
