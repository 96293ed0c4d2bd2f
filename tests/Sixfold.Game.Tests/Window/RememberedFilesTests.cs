using System.Text;
using System.Text.Json;

namespace Sixfold.Game.Tests.Window;

/// <summary>
/// The window's own files in the data folder (its place, the font files found): a start that changes
/// nothing leaves every file as it was, and a damaged or stale one costs only the work it saves.
/// </summary>
public sealed class RememberedFilesTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "sixfold-remembered-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [DisplayFact]
    public void A_start_that_changes_nothing_writes_no_file()
    {
        Start();
        var before = Files();
        Assert.Contains("window.json", before.Keys);
        Assert.Contains("fonts.json", before.Keys);

        Start();

        // A rewrite would leave a .bak beside the file and a new time on it.
        Assert.Equal(before, Files());
    }

    [DisplayTheory]
    [InlineData("window.json", "{\"X\":\u00ff}")]
    [InlineData("window.json", "{\"X\":12,\"Y\":")]
    [InlineData("window.json", "{\"X\":0,\"Y\":0,\"Width\":20,\"Height\":20}")]
    [InlineData("fonts.json", "{\"Regular\":\u00ff}")]
    [InlineData("fonts.json", "{\"Regular\":\"/gone/Sans.ttf\",\"Bold\":\"/gone/Sans-Bold.ttf\"}")]
    [InlineData("fonts.json", "{\"Regular\":null,\"Bold\":null}")]
    public void A_damaged_or_stale_file_is_put_right_and_the_game_starts(string name, string damaged)
    {
        Directory.CreateDirectory(folder);

        // Latin-1 turns \u00ff into a byte that is not UTF-8.
        File.WriteAllText(Path.Combine(folder, name), damaged, Encoding.Latin1);

        Start();

        using var repaired = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, name)));
        if (name == "fonts.json")
        {
            foreach (var face in new[] { "Regular", "Bold" })
            {
                var path = repaired.RootElement.GetProperty(face).GetString();
                Assert.True(File.Exists(path), $"{face} font {path} is not there");
            }
        }
        else
        {
            Assert.True(repaired.RootElement.GetProperty("Width").GetInt32() >= 180);
        }
    }

    private void Start()
    {
        var (exitCode, output, timedOut) = DesktopProgram.Run(Limit, "--data", folder, "--seed", "7", "--frames", "2");
        Assert.False(timedOut, output);
        Assert.True(exitCode == 0, $"The program ended with {exitCode}:{Environment.NewLine}{output}");
    }

    private Dictionary<string, DateTime> Files() =>
        Directory.GetFiles(folder).ToDictionary(path => Path.GetFileName(path), File.GetLastWriteTimeUtc);
}
