namespace Zorbel.Engine.Storage;

/// <summary>
/// What a save file held: its readable entries, the reasons entries were unreadable, or (when
/// <see cref="Damage"/> is set) why the file as a whole could not be used.
/// </summary>
internal sealed class SaveFileContent
{
    public Dictionary<string, SaveEntry> Entries { get; } = new(StringComparer.Ordinal);
    public List<string> UnreadableEntries { get; } = new();
    public string? Damage { get; init; }

    public static SaveFileContent Damaged(string reason) => new() { Damage = reason };
}
