namespace Zorbel.Engine.Storage;

/// <summary>What went wrong with the save file when the store was opened.</summary>
public enum SaveTrouble
{
    /// <summary>The file was read whole, or there was none yet.</summary>
    None,

    /// <summary>Its content did not parse: it was moved aside and the game starts from defaults.</summary>
    Damaged,

    /// <summary>Some keys did not parse and were dropped; a copy of the file as it was is kept.</summary>
    PartlyRead,

    /// <summary>It could not be read (locks, permissions, not a regular file): left as it is and never written over.</summary>
    Unreadable,
}
