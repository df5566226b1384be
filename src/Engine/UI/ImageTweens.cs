using Zorbel.Engine.Tweening;

namespace Zorbel.Engine.UI;

/// <summary>Fill tweens of a picture; the tween's target is the image, so it dies with it.</summary>
public static class ImageTweens
{
    public static Tween FillTo(this Image image, float amount, float duration) =>
        Tweens.To(() => image.FillAmount, v => image.FillAmount = v, amount, duration, image);
}
