using Zorbel.Engine.Tweening;

namespace Zorbel.Engine.UI;

/// <summary>Colour tweens of pictures and labels; each tween's target is the graphic, so it dies with it.</summary>
public static class GraphicTweens
{
    /// <summary>Changes only the alpha of the graphic's colour.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration, graphic);

    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        Tweens.To(() => graphic.Color, c => graphic.Color = c, color, duration, graphic);
}
