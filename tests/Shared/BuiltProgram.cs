namespace Sixfold.Tests.Shared;

/// <summary>
/// Where a program of the repository is built for the running tests: the same configuration and
/// framework as the tests (they run from tests/PROJECT/bin/CONFIGURATION/FRAMEWORK/), so a test
/// starts the build that the solution's build made beside it.
/// </summary>
internal static class BuiltProgram
{
    /// <summary>The program's assembly, from its project folder under src/ and its file name.</summary>
    public static string Locate(string project, string assembly)
    {
        var testFolder = new DirectoryInfo(AppContext.BaseDirectory);
        var framework = testFolder.Name;
        var configuration = testFolder.Parent?.Name ?? "Debug";
        var root = testFolder;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Sixfold.slnx")))
        {
            root = root.Parent;
        }

        if (root is null)
        {
            throw new InvalidOperationException($"The repository root (with Sixfold.slnx) is not above {AppContext.BaseDirectory}.");
        }

        var dll = Path.Combine(root.FullName, "src", project, "bin", configuration, framework, assembly);
        return File.Exists(dll) ? dll : throw new InvalidOperationException($"{project} is not built at {dll}; build the solution first.");
    }
}
