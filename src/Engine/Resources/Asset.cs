namespace Zorbel.Engine;

/// <summary>A loadable item that is not a scene object: a sprite, a clip, a material, a text.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";
    public override string ToString() => Name;
}
