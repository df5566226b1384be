using System.Numerics;

namespace Zorbel.Engine.UI;

/// <summary>
/// The rectangle of a UI object, next to its transform. <see cref="Size"/> is in the units of the
/// object's own local space (a child of a canvas: reference units), <see cref="Pivot"/> is the
/// point of the rectangle, from 0 to 1 with y up, that sits on the transform's position. A child
/// is placed by its local position relative to its parent's pivot point, in the parent's units.
/// The screen rectangle follows the world position and lossy scale, so scaling a parent shrinks
/// its children with it; a rotation about z turns the rectangle around its pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 Size { get; set; } = new(100f, 100f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The rectangle in screen pixels from the bottom-left, before any rotation.</summary>
    public Rect ScreenRect
    {
        get
        {
            var position = Transform.Position;
            var scale = Transform.LossyScale;
            float w = Size.X * scale.X, h = Size.Y * scale.Y;
            float x0 = position.X - Pivot.X * w, y0 = position.Y - Pivot.Y * h;
            return new Rect(MathF.Min(x0, x0 + w), MathF.Min(y0, y0 + h), MathF.Abs(w), MathF.Abs(h));
        }
    }

    /// <summary>The pivot in screen pixels: the point the rectangle turns around.</summary>
    public Vector2 ScreenPivot
    {
        get
        {
            var position = Transform.Position;
            return new Vector2(position.X, position.Y);
        }
    }

    /// <summary>The world turn about the axis facing the viewer, in degrees, counter-clockwise on screen.</summary>
    public float ScreenRotation
    {
        get
        {
            var right = Vector3.Transform(Vector3.UnitX, Transform.Rotation);
            return MathF.Abs(right.X) < 1e-6f && MathF.Abs(right.Y) < 1e-6f ? 0f : MathF.Atan2(right.Y, right.X) * 180f / MathF.PI;
        }
    }

    /// <summary>Whether a screen point lies inside the rectangle as drawn, rotation included.</summary>
    public bool ContainsScreenPoint(Vector2 point)
    {
        float rotation = ScreenRotation;
        var local = rotation == 0f ? point : UiGeometry.Rotate(point, ScreenPivot, -rotation);
        return ScreenRect.Contains(local);
    }

    /// <summary>The rectangle component of an object, added when it has none.</summary>
    public static RectTransform Of(GameObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
}
