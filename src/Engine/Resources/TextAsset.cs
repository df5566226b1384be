namespace Zorbel.Engine;

/// <summary>A text resource, such as a JSON table.</summary>
public sealed class TextAsset(string text) : Asset
{
    public string Text { get; } = text;
}
