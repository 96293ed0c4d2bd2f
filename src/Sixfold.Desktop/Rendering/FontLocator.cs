/*
 * Picks a font file path for one weight by platform: Windows and macOS try a fixed list of
 * candidates, while other systems ask fontconfig first and then fall back to known paths. A
 * returned path has passed IsReadable, which checks that the file exists and its extension, not
 * its contents. Nothing is cached here, so each call searches again.
 */
using System.Diagnostics;

namespace Sixfold.Desktop;

/// <summary>
/// Finds a sans-serif TrueType font on this machine: through fontconfig on Linux, in the usual font
/// folders on Windows and macOS. Null when there is none; the caller then uses raylib's own font.
/// </summary>
internal static class FontLocator
{
    /// <summary>
    /// Earlier entries win. Bold gives DejaVuSans-Bold.ttf and LiberationSans-Bold.ttf; regular
    /// gives DejaVuSans.ttf but LiberationSans-Regular.ttf, hence two placeholders.
    /// </summary>
    private static readonly string[] LinuxFallbacks =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans{0}.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans{0}.ttf",
        "/usr/share/fonts/TTF/DejaVuSans{0}.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-{1}.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-{1}.ttf",
    ];

    /// <summary>
    /// Bare names, joined to the system font folder by FirstExisting; bold gives segoeuib.ttf and
    /// arialbd.ttf.
    /// </summary>
    private static readonly string[] WindowsCandidates = ["segoeui{2}.ttf", "arial{3}.ttf", "tahoma{3}.ttf", "verdana{3}.ttf"];

    private static readonly string[] MacCandidates =
    [
        "/System/Library/Fonts/Supplemental/Arial{4}.ttf",
        "/Library/Fonts/Arial{4}.ttf",
        "/System/Library/Fonts/Supplemental/Verdana{4}.ttf",
    ];

    public static string? Find(bool bold)
    {
        if (OperatingSystem.IsWindows())
        {
            var folder = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return FirstExisting(WindowsCandidates, bold, folder);
        }

        if (OperatingSystem.IsMacOS())
        {
            return FirstExisting(MacCandidates, bold, string.Empty);
        }

        return FromFontconfig(bold) ?? FirstExisting(LinuxFallbacks, bold, string.Empty);
    }

    /// <summary>raylib reads TrueType and OpenType files, not collections or Type 1 fonts.</summary>
    public static bool IsReadable(string? path) =>
        !string.IsNullOrEmpty(path) && File.Exists(path) &&
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    private static string? FromFontconfig(bool bold)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match")
            {
                ArgumentList = { "-f", "%{file}", bold ? "sans-serif:bold" : "sans-serif" },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
            {
                return null;
            }

            // Output is read before waiting, because a child blocked on a full output pipe would
            // not exit.
            var output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }

            // Fontconfig may match a collection or another format that IsReadable rejects; null
            // then sends Find on to the fallback paths.
            return process.ExitCode == 0 && IsReadable(output) ? output : null;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // A missing fc-match raises Win32Exception, which counts as no answer rather than a
            // failure.
            return null;
        }
    }

    private static string? FirstExisting(string[] patterns, bool bold, string folder)
    {
        // {0} DejaVu's "-Bold", {1} "Bold"/"Regular", {2} Segoe's "b", {3} Arial's "bd", {4} " Bold".
        foreach (var pattern in patterns)
        {
            // All five arguments go to every pattern, since string.Format ignores those a pattern
            // does not mention.
            var name = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                pattern,
                bold ? "-Bold" : string.Empty,
                bold ? "Bold" : "Regular",
                bold ? "b" : string.Empty,
                bold ? "bd" : string.Empty,
                bold ? " Bold" : string.Empty);
            // An empty folder means the pattern already holds a full path.
            var path = folder.Length > 0 ? Path.Combine(folder, name) : name;
            if (IsReadable(path))
            {
                return path;
            }
        }

        return null;
    }
}
