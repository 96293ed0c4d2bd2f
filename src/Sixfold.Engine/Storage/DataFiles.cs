namespace Sixfold.Engine.Storage;

/// <summary>The running engine's data folder and the stores it writes at the end of each frame.</summary>
public static class DataFiles
{
    public static FileStore Store => World.Current.Files;

    public static SaveQueue Saves => World.Current.Saves;

    public static string PersistentDataPath => World.Current.Files.Root;

    /// <summary>Where the settings came from at start-up; a damaged store that could not be restored starts empty.</summary>
    public static LoadSource SettingsSource => World.Current.Settings.Source;
}
