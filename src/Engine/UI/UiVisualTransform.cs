using System.Numerics;

namespace Zorbel.Engine.UI;

/// <summary>
/// A uniform scale and shift applied to what is drawn, never to the transforms: the press
/// feedback of buttons, so that the game's own tweens and hit tests see the true layout.
/// </summary>
internal readonly record struct UiVisualTransform(float Scale, Vector2 Offset)
{
    public static readonly UiVisualTransform Identity = new(1f, Vector2.Zero);

    public Vector2 Apply(Vector2 point) => point * Scale + Offset;

    public Rect Apply(Rect rect)
    {
        var min = Apply(new Vector2(rect.X, rect.Y));
        return new Rect(min.X, min.Y, rect.Width * Scale, rect.Height * Scale);
    }

    /// <summary>This transform followed by a scale of <paramref name="factor"/> about a point of the untransformed layout.</summary>
    public UiVisualTransform ScaledAbout(Vector2 layoutPoint, float factor)
    {
        var center = Apply(layoutPoint);
        return new UiVisualTransform(Scale * factor, Offset * factor + center * (1f - factor));
    }
}
