namespace Sixfold.Engine.Storage;

/// <summary>The running engine's data folder.</summary>
public static class DataFiles
{
    public static FileStore Store => World.Current.Files;

    public static string PersistentDataPath => World.Current.Files.Root;
}
