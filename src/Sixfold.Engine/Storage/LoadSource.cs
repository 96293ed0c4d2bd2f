namespace Sixfold.Engine.Storage;

/// <summary>Where a store's record came from at start-up.</summary>
public enum LoadSource
{
    /// <summary>Neither the file nor its last good copy exists.</summary>
    Missing,

    /// <summary>The file itself.</summary>
    File,

    /// <summary>The last good copy, because the file was missing or damaged.</summary>
    Backup,

    /// <summary>The file and its last good copy were both damaged and are kept aside; no record.</summary>
    Damaged,
}
