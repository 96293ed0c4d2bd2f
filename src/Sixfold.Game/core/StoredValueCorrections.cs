using System.Globalization;
using Sixfold.Engine;
using Sixfold.Engine.Storage;

namespace Sixfold.Game.Core;

/// <summary>
/// Brings stored values that lie outside what the game can produce (money below 0, level 0, a fill
/// count of −1) back into range, and tells the player once for all of them.
/// </summary>
internal sealed class StoredValueCorrections
{
    private readonly List<string> corrected = [];

    public bool Any => corrected.Count > 0;

    /// <summary>The settings value under <paramref name="key"/>, within the bounds; a corrected value is stored back.</summary>
    public int InRange(string key, int value, int least, int most) => Corrected(key, value, Math.Clamp(value, least, most));

    /// <summary>Brings a value that others read from the store later into range, when there is one stored.</summary>
    public void Stored(string key, int least, int most)
    {
        if (Settings.HasKey(key))
        {
            InRange(key, Settings.GetInt(key), least, most);
        }
    }

    /// <summary>A switch is on at 1 and off at anything else, so any other value is stored back as 0.</summary>
    public int Switch(string key, int value) => Corrected(key, value, value == 1 ? 1 : 0);

    private int Corrected(string key, int value, int inRange)
    {
        if (inRange != value)
        {
            corrected.Add(string.Create(CultureInfo.InvariantCulture, $"\"{key}\" was {value} and is now {inRange}"));
            Settings.SetInt(key, inRange);
        }

        return inRange;
    }

    public void AtMost(string what, ref int value, int most)
    {
        if (value > most)
        {
            corrected.Add(string.Create(CultureInfo.InvariantCulture, $"{what} was {value} and is now {most}"));
            value = most;
        }
    }

    public void Report()
    {
        if (Any)
        {
            World.Current.Report("Some saved values were out of range and were corrected.", string.Join("; ", corrected) + ".");
        }
    }
}
