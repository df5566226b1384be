namespace Zorbel.Engine;

/// <summary>How an object is kept out of a scene's content.</summary>
public enum HideFlags
{
    None = 0,
    /// <summary>Runs like any object but is not part of the scene's content: not found by name, not listed, survives scene loads.</summary>
    HideAndDontSave = 1,
}
