/*
 * Turns the text of a key script into a lookup from frame number to the keys and Shift state of
 * that frame. Parse is the way in, since the constructor is private: it splits the text, has KeyOf
 * translate the names and throws CommandLineException at the first entry it cannot use. At then
 * answers for one frame at a time and changes nothing, so frames may be asked for in any order.
 */
using System.Globalization;
using Sixfold.Engine.CommandLine;
using Sixfold.Game.Ui.Keyboard;

namespace Sixfold.Desktop.Keyboard;

/// <summary>
/// Key presses given on the command line, to try keyboard play without hands on the keys (and to
/// record it with --screenshot): "FRAME:KEY[+KEY...]" entries separated by commas, for example
/// "90:Enter,100:Right,110:Shift+Down". Frames count from 1, as --frames does.
/// </summary>
internal sealed class KeyScript
{
    public const string Names = "Up, Down, Left, Right, Enter, Tab, Esc, Space, M, F3, Minus, Equal, and Shift+ before a key";

    private readonly Dictionary<int, (PlayKeys Keys, bool Shift)> presses;

    private KeyScript(Dictionary<int, (PlayKeys Keys, bool Shift)> presses) => this.presses = presses;

    public static KeyScript Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var presses = new Dictionary<int, (PlayKeys Keys, bool Shift)>();
        foreach (var entry in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = entry.IndexOf(':', StringComparison.Ordinal);
            // A colon at -1 is missing and one at 0 has no frame before it. NumberStyles.None
            // takes digits alone, so "+90:Up" and "90 :Up" are refused too.
            if (colon <= 0 || !int.TryParse(entry.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
            {
                throw new CommandLineException($"The key press '{entry}' needs the form FRAME:KEY, with a frame of at least 1.");
            }

            // A new frame starts from the default, without keys or Shift, and a known one from
            // what it holds, so "90:Up,90:Shift" ends as Up with Shift on frame 90.
            presses.TryGetValue(frame, out var at);
            // Empty names are kept here, so that "90:" and "90:Up+" reach KeyOf and are refused
            // there.
            foreach (var name in entry[(colon + 1)..].Split('+', StringSplitOptions.TrimEntries))
            {
                if (string.Equals(name, "Shift", StringComparison.OrdinalIgnoreCase))
                {
                    at.Shift = true;
                }
                else
                {
                    at.Keys |= KeyOf(name, entry);
                }
            }

            presses[frame] = at;
        }

        if (presses.Count == 0)
        {
            throw new CommandLineException("The option '--keys' needs at least one key press, for example 90:Enter.");
        }

        return new KeyScript(presses);
    }

    /// <summary>The keys pressed in a frame, and whether Shift is held with them.</summary>
    public (PlayKeys Keys, bool Shift) At(int frame) => presses.TryGetValue(frame, out var at) ? at : default;

    private static PlayKeys KeyOf(string name, string entry) => name.ToUpperInvariant() switch
    {
        "UP" => PlayKeys.Up,
        "DOWN" => PlayKeys.Down,
        "LEFT" => PlayKeys.Left,
        "RIGHT" => PlayKeys.Right,
        "ENTER" => PlayKeys.Enter,
        "TAB" => PlayKeys.Tab,
        "ESC" or "ESCAPE" => PlayKeys.Escape,
        "SPACE" => PlayKeys.Space,
        "M" => PlayKeys.Sound,
        "F3" => PlayKeys.FrameRate,
        "MINUS" => PlayKeys.VolumeDown,
        "EQUAL" => PlayKeys.VolumeUp,
        _ => throw new CommandLineException($"Unknown key '{name}' in '{entry}'; the keys are {Names}."),
    };
}
