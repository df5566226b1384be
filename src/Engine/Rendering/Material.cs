namespace Zorbel.Engine;

/// <summary>How a mesh surface looks: a colour, an optional texture, lit or flat.</summary>
public sealed class Material : Asset
{
    public Material(Color color, Texture2D? texture = null)
    {
        Color = color;
        Texture = texture;
    }

    public Color Color { get; set; }
    public Texture2D? Texture { get; set; }

    /// <summary>Unlit surfaces show their colour as it is, whatever the light.</summary>
    public bool Unlit { get; set; }
}
