namespace Zorbel.Engine.Storage;

/// <summary>Typed values by key in one save file.</summary>
public sealed class KeyValueStore
{
    internal KeyValueStore(string? directory, Log log) { _ = directory; _ = log; }
}
