/*
 * Passes static calls on to the settings of World.Current and holds no state itself.
 */
namespace Sixfold.Engine.Storage;

/// <summary>The running engine's settings store.</summary>
public static class Settings
{
    public static bool HasKey(string key) => World.Current.Settings.HasKey(key);

    /// <summary>
    /// A missing key reads as 0; HasKey tells it from a stored 0.
    /// </summary>
    public static int GetInt(string key) => World.Current.Settings.GetInt(key);

    public static void SetInt(string key, int value) => World.Current.Settings.SetInt(key, value);
}
