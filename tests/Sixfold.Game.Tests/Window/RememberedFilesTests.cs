using System.Text;
using System.Text.Json;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Window;

/// <summary>
/// The window's own files in the data folder (its place, the font files found): a start that changes
/// nothing leaves every file as it was, and a damaged or stale one costs only the work it saves.
/// </summary>
public sealed class RememberedFilesTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    private readonly ScratchFolder scratch = new("remembered");

    private string Folder => scratch.Path;

    public void Dispose() => scratch.Dispose();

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
        Directory.CreateDirectory(Folder);

        // Latin-1 turns \u00ff into a byte that is not UTF-8.
        File.WriteAllText(Path.Combine(Folder, name), damaged, Encoding.Latin1);

        Start();

        using var repaired = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, name)));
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
        var (exitCode, output, timedOut) = DesktopProgram.Run(Limit, "--data", Folder, "--seed", "7", "--frames", "2");
        Assert.False(timedOut, output);
        Assert.True(exitCode == 0, $"The program ended with {exitCode}:{Environment.NewLine}{output}");
    }

    private Dictionary<string, DateTime> Files() =>
        Directory.GetFiles(Folder).ToDictionary(path => Path.GetFileName(path), File.GetLastWriteTimeUtc);
}
