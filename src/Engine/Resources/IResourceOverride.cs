namespace Zorbel.Engine;

/// <summary>
/// A source consulted before the registered items, so that files a user puts into the resource
/// folder replace the generated ones. Returns null when it has nothing for the path.
/// </summary>
public interface IResourceOverride
{
    object? TryLoad(string path, Type type);
}
