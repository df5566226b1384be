namespace Zorbel.Engine;

/// <summary>Text drawn in the world at the object's position, facing the camera; <see cref="CharacterSize"/> is the line height in world units at scale 1.</summary>
public sealed class TextMesh : Renderer
{
    public string Text { get; set; } = "";
    public float CharacterSize { get; set; } = 1f;
    public Color Color { get; set; } = Color.White;
    public Color OutlineColor { get; set; } = Color.Black.WithAlpha(0.8f);
}
