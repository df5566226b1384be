using Zorbel.Engine.Tweening;

namespace Zorbel.Engine.UI;

/// <summary>Opacity tweens of a group; the tween's target is the group, so it dies with it.</summary>
public static class CanvasGroupTweens
{
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, duration, group);
}
