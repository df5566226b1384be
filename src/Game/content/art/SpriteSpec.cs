using System.Numerics;
using Zorbel.Engine;

namespace Zorbel.Game.Content.Art;

/// <summary>How one generated picture is made: its size in pixels, its drawing units, its world size and pivot, and its painter.</summary>
public sealed record SpriteSpec(string Path, int Width, int Height, float UnitsWide, float PixelsPerUnit, Vector2 Pivot, Action<Canvas> Paint)
{
    public Sprite Build()
    {
        var canvas = new Canvas(Width, Height, UnitsWide);
        Paint(canvas);
        return canvas.ToSprite(PixelsPerUnit, Pivot);
    }
}
