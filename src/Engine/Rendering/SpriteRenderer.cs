namespace Zorbel.Engine;

/// <summary>Draws a sprite as a flat picture in the object's local x–y plane, facing −z (the camera).</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
}
