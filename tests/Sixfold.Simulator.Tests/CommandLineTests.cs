/*
 * Checks how the simulator turns down bad input: exit code 2, with the reason and the usage on its
 * error output. Each theory takes its rows from a data member, starts the simulator as a separate
 * process through `SimulatorProgram.Run` and looks for the row's expected text in the errors. One
 * set of rows holds faulty arguments; the other holds scene contents, written to a file and passed
 * with otherwise good arguments.
 */
namespace Sixfold.Simulator.Tests;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so a case never meets a file left by
    /// another, and `Dispose` removes the folder after it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("sixfold-simulator-args-").FullName;

    /// <summary>
    /// A row is a label for the failure message, the arguments, and the text the errors must hold.
    /// With only `--levels 3` given, for example, the errors must name `--seeds`, the option left
    /// out.
    /// </summary>
    public static TheoryData<string, string[], string> BadCommandLines => new()
    {
        { "nothing asked", [], "--levels" },
        { "no seeds", ["--levels", "3"], "--seeds" },
        { "no levels", ["--seeds", "3"], "--levels" },
        { "a level count of 0", ["--levels", "0", "--seeds", "1"], "--levels" },
        { "a word for a number", ["--levels", "many", "--seeds", "1"], "--levels" },
        { "a negative job count", ["--levels", "1", "--seeds", "1", "--jobs", "-2"], "--jobs" },
        { "an unknown player", ["--levels", "1", "--seeds", "1", "--player", "clever"], "clever" },
        { "an unknown purchase", ["--levels", "1", "--seeds", "1", "--buy", "everything"], "everything" },
        { "an option without its value", ["--levels", "1", "--seeds", "1", "--csv"], "--csv" },
        { "an unknown option", ["--levels", "1", "--seeds", "1", "--fast"], "--fast" },
        { "a chart that is no PNG", ["--levels", "1", "--seeds", "1", "--plot", "chart.jpg"], "--plot" },
        { "a CSV file in a missing folder", ["--levels", "1", "--seeds", "1", "--csv", "/no/such/folder/rows.csv"], "--csv" },
        { "a missing scene file", ["--levels", "1", "--seeds", "1", "--scene", "/no/such/scene.json"], "could not be read" },
    };

    /// <summary>
    /// The member rows are well-formed JSON, so they get past parsing and fail on what they say: a
    /// name not known, or 101 for a percentile.
    /// </summary>
    public static TheoryData<string, string, string> BadSceneFiles => new()
    {
        { "damaged JSON", """{ "Board": { "_gridPercentile": """, "not valid" },
        { "an unknown member", """{ "Board": { "density": 60 } }""", "density" },
        { "a value out of its bounds", """{ "Board": { "_gridPercentile": 101 } }""", "Board._gridPercentile" },
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_bad_command_line_gets_its_reason_the_usage_and_exit_code_2(string why, string[] arguments, string named)
    {
        var (exitCode, output, errors) = SimulatorProgram.Run(arguments);

        Assert.True(exitCode == 2, $"{why}: exit code {exitCode}");
        Assert.Contains(named, errors, StringComparison.Ordinal);
        Assert.Contains("Usage:", errors, StringComparison.Ordinal);
        // The reason must go to the error output alone, so that nothing in the normal output can
        // be taken for results.
        Assert.Empty(output);
    }

    [Theory]
    [MemberData(nameof(BadSceneFiles))]
    public void A_bad_scene_file_gets_its_reason_the_usage_and_exit_code_2(string why, string json, string named)
    {
        var scene = Path.Combine(folder, "scene.json");
        File.WriteAllText(scene, json);

        var (exitCode, _, errors) = SimulatorProgram.Run("--levels", "1", "--seeds", "1", "--scene", scene);

        Assert.True(exitCode == 2, $"{why}: exit code {exitCode}");
        Assert.Contains(named, errors, StringComparison.Ordinal);
        Assert.Contains("Usage:", errors, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
