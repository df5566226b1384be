namespace Zorbel.Engine;

/// <summary>What a path names on disk, as far as reading it goes.</summary>
public enum FileKind
{
    /// <summary>Nothing is there.</summary>
    Missing,

    /// <summary>A regular file (links followed).</summary>
    Regular,

    /// <summary>A folder, a named pipe, a device or a socket: nothing the game reads as a file.</summary>
    Other,

    /// <summary>A symbolic link, dangling or not; only <see cref="RegularFile.EntryKind"/>, which does not follow links, says so.</summary>
    Link,
}
