using Sixfold.Game.Tests.Window;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Keyboard;

/// <summary>
/// The real window, driven by scripted key presses: the board cursor and the focus ring must show in
/// the picture when the keys call for them, and nowhere when no key was pressed.
/// </summary>
public sealed class KeyboardWindowTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>The bright colour the desktop draws the cursor and the focus ring in.</summary>
    private static readonly (byte R, byte G, byte B) Marker = (96, 236, 255);

    private readonly ScratchFolder scratch = new("keys");

    private string Folder => scratch.Path;

    public void Dispose() => scratch.Dispose();

    [DisplayTheory]
    [InlineData("no keys", "", false)]
    [InlineData("cursor", "150:Enter,160:Down", true)]
    [InlineData("focus ring", "150:Tab", true)]
    public void The_keyboards_marks_show_in_the_window_only_after_a_key(string name, string keys, bool marked)
    {
        var shot = Path.Combine(Directory.CreateDirectory(Folder).FullName, name + ".png");
        string[] arguments = ["--data", Path.Combine(Folder, name), "--seed", "7", "--frames", "175", "--screenshot", shot];
        if (keys.Length > 0)
        {
            arguments = [.. arguments, "--keys", keys];
        }

        var (exitCode, output, timedOut) = DesktopProgram.Run(Limit, arguments);

        Assert.False(timedOut, output);
        Assert.True(exitCode == 0, $"The program ended with {exitCode}:{Environment.NewLine}{output}");
        var marks = MarkerPixels(PngPixels.Read(shot));
        Assert.True(marked ? marks >= 200 : marks < 20, $"{marks} pixels in the keyboard's colour");
    }

    [Fact]
    public void A_bad_key_script_prints_the_usage_and_exits_with_code_2()
    {
        var (exitCode, output, timedOut) = DesktopProgram.Run(Limit, "--keys", "90:Jump");

        Assert.False(timedOut, output);
        Assert.Equal(2, exitCode);
        Assert.Contains("Unknown key 'Jump'", output, StringComparison.Ordinal);
        Assert.Contains("Usage: Sixfold", output, StringComparison.Ordinal);
    }

    private static int MarkerPixels(PngPixels picture)
    {
        var count = 0;
        var pixels = picture.Pixels;
        // The bound on i + 2 keeps the blue read inside the array. Only exact matches count, so a
        // pixel blended with its background is left out.
        for (var i = 0; i + 2 < pixels.Length; i += PngPixels.Channels)
        {
            if (pixels[i] == Marker.R && pixels[i + 1] == Marker.G && pixels[i + 2] == Marker.B)
            {
                count++;
            }
        }

        return count;
    }
}
