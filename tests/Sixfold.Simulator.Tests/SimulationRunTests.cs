/*
 * Runs whole simulations in a separate process and checks the CSV rows they write. One test
 * repeats the same levels and seeds with different job counts and compares the files byte for
 * byte; the other uses a scene in which no move is possible and reads how the attempts are
 * reported. Both expect exit code 0, so a stuck level counts as a result and not as a failure.
 */
namespace Sixfold.Simulator.Tests;

public sealed class SimulationRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sixfold-simulator-run-").FullName;

    [Fact]
    public void The_same_arguments_give_the_same_rows_byte_for_byte_in_one_job_or_several()
    {
        var alone = Path.Combine(folder, "alone.csv");
        var chart = Path.Combine(folder, "chart.png");
        var together = Path.Combine(folder, "together.csv");
        var again = Path.Combine(folder, "again.csv");

        Assert.Equal(0, SimulatorProgram.Run("--levels", "2", "--seeds", "3", "--jobs", "1", "--csv", alone, "--plot", chart).ExitCode);
        Assert.Equal(0, SimulatorProgram.Run("--levels", "2", "--seeds", "3", "--jobs", "3", "--csv", together).ExitCode);
        Assert.Equal(0, SimulatorProgram.Run("--levels", "2", "--seeds", "3", "--jobs", "2", "--csv", again).ExitCode);

        var rows = File.ReadAllBytes(alone);
        Assert.Equal(rows, File.ReadAllBytes(together));
        Assert.Equal(rows, File.ReadAllBytes(again));
        var lines = File.ReadAllLines(alone);
        // One header line and a row for each level of each seed: 1 + 2 × 3 = 7.
        Assert.Equal(1 + (2 * 3), lines.Length);
        // The first column runs by seed, two levels each, whichever job finishes first, since the
        // files from several jobs are identical to this one.
        Assert.Equal(["1", "1", "2", "2", "3", "3"], lines.Skip(1).Select(static line => line.Split(',')[0]));

        // A chart rendered without a display: the PNG signature.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(chart)[..4]);
    }

    [Fact]
    public void A_level_without_fills_or_a_line_to_stroke_is_stuck_and_played_again()
    {
        // An empty board and no fills: nothing can make a line.
        var scene = Path.Combine(folder, "empty.json");
        File.WriteAllText(scene, """{ "Board": { "_gridPercentile": 0, "firstSlotCount": 0 } }""");
        var csv = Path.Combine(folder, "stuck.csv");

        var (exitCode, output, _) = SimulatorProgram.Run("--levels", "2", "--seeds", "1", "--scene", scene, "--csv", csv);

        Assert.Equal(0, exitCode);
        var header = File.ReadLines(csv).First().Split(',');
        // Cells are looked up by header name, so the order of the columns does not matter here.
        // The plain split relies on cells without commas.
        var rows = File.ReadLines(csv).Skip(1).Select(line => header.Zip(line.Split(',')).ToDictionary(static cell => cell.First, static cell => cell.Second)).ToList();
        Assert.Equal(("1", "1", "0", "0", "stuck", ""), (rows[0]["level"], rows[0]["attempt"], rows[0]["fills_used"], rows[0]["strokes_made"], rows[0]["result"], rows[0]["prize"]));
        // The second row stays on level 1 with attempt 2: a stuck level is tried again before the
        // next one.
        Assert.Equal(("1", "2"), (rows[1]["level"], rows[1]["attempt"]));
        Assert.Contains("stuck", output, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
