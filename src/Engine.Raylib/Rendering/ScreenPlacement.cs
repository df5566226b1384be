using System.Numerics;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Takes screen points (pixels from the bottom-left, y up) to the picture's drawing space
/// (pixels from the top-left, y down), turned first by an angle counter-clockwise around a pivot.
/// </summary>
public readonly record struct ScreenPlacement(Vector2 Pivot, float Cos, float Sin, float PictureHeight)
{
    public static ScreenPlacement Upright(float pictureHeight) => new(Vector2.Zero, 1f, 0f, pictureHeight);

    public static ScreenPlacement Turned(Vector2 pivot, float degrees, float pictureHeight)
    {
        float radians = degrees * MathF.PI / 180f;
        return new ScreenPlacement(pivot, MathF.Cos(radians), MathF.Sin(radians), pictureHeight);
    }

    public Vector3 ToPicture(Vector2 screen)
    {
        var d = screen - Pivot;
        var turned = Pivot + new Vector2(d.X * Cos - d.Y * Sin, d.X * Sin + d.Y * Cos);
        return new Vector3(turned.X, PictureHeight - turned.Y, 0f);
    }
}
