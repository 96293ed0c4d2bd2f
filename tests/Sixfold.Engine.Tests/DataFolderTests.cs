/*
 * Checks how DataFolder.Resolve chooses between an explicit option, an environment lookup and the
 * platform default. The lookup is passed in as a delegate, so each case supplies its own
 * variables.
 */
using Sixfold.Engine.Storage;

namespace Sixfold.Engine.Tests;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/opt/saves", "/env/saves", "/opt/saves")]
    [InlineData(null, "/env/saves", "/env/saves")]
    [InlineData("  ", "/env/saves", "/env/saves")]
    public void The_data_option_wins_over_the_environment_variable(string? option, string? variable, string expected) =>
        Assert.Equal(Path.GetFullPath(expected), DataFolder.Resolve(option, name => name == DataFolder.EnvironmentVariable ? variable : null));

    /// <summary>
    /// An empty variable must behave like an unset one and fall through to the platform default.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Without_option_or_variable_the_folder_is_the_platforms_data_folder_plus_the_games_name(string? variable)
    {
        string? Environment(string name) => name switch
        {
            DataFolder.EnvironmentVariable => variable,
            "XDG_DATA_HOME" => "/xdg/data",
            _ => null,
        };

        var resolved = DataFolder.Resolve(null, Environment);

        Assert.Equal("Sixfold", Path.GetFileName(resolved));
        Assert.True(Path.IsPathRooted(resolved));
        // The whole path is pinned on Linux alone, where the stubbed XDG_DATA_HOME decides it;
        // other platforms get just the name and rootedness checks.
        if (OperatingSystem.IsLinux())
        {
            Assert.Equal("/xdg/data/Sixfold", resolved);
        }
    }

    [Fact]
    public void A_relative_option_is_made_absolute() =>
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve("saves", _ => "/env/saves"));
}
