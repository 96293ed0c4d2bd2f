using System.Globalization;
using Sixfold.Engine;
using Sixfold.Engine.Storage;

namespace Sixfold.Game.Presentation;

/// <summary>
/// The player's volume in steps from 0 (silent) to <see cref="Steps"/> (full), kept in the settings
/// store beside the sound switch. It scales every sound at the audio output, the music as it plays too.
/// </summary>
public static class SoundVolume
{
    /// <summary>Settings-store key of the volume step; a store without it plays at full volume.</summary>
    public const string Key = "volume";

    public const int Steps = 10;

    /// <summary>The notices for each step, with the sound on and off, made once, so a key press builds no string.</summary>
    private static readonly string[] Notices = BuildNotices(string.Empty);
    private static readonly string[] SilencedNotices = BuildNotices(" (sound is off: M turns it on)");

    /// <summary>The stored step, read back into range (a hand-edited file may hold anything).</summary>
    public static int Level => Settings.HasKey(Key) ? Math.Clamp(Settings.GetInt(Key), 0, Steps) : Steps;

    /// <summary>The notice that says the volume at <paramref name="level"/>, and that nothing sounds while the sound switch is off.</summary>
    public static string NoticeOf(int level, bool soundOn) => (soundOn ? Notices : SilencedNotices)[Math.Clamp(level, 0, Steps)];

    /// <summary>Hands the stored volume to the audio output; a scene does so as its sound starts.</summary>
    public static void Apply() => World.Current.AudioOutput.Volume = Level / (float)Steps;

    /// <summary>Moves the volume by <paramref name="steps"/> within its range, stores it when it changed, and applies it; the new step.</summary>
    public static int Step(int steps)
    {
        var before = Level;
        var level = Math.Clamp(before + steps, 0, Steps);
        if (level != before)
        {
            Settings.SetInt(Key, level);
        }

        Apply();
        return level;
    }

    private static string[] BuildNotices(string after)
    {
        var notices = new string[Steps + 1];
        for (var level = 0; level <= Steps; level++)
        {
            notices[level] = string.Create(CultureInfo.InvariantCulture, $"Volume {level * 100 / Steps}%{after}");
        }

        return notices;
    }
}
