namespace Zorbel.Engine.Tweening;

/// <summary>
/// Fluent settings of tweens and sequences; each returns the tween it was given, keeping its type.
/// Loops and delay are part of a nested tween's length, so set them before adding it to a sequence.
/// Handlers replace any handler set before.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary><paramref name="loops"/> of −1 loops forever (not allowed inside a sequence).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.ChangeLoops(loops, type);
        return tween;
    }

    /// <summary>With true the tween runs on real time and ignores the time scale. Inside a sequence the sequence's clock counts.</summary>
    public static T SetUpdate<T>(this T tween, bool realTime) where T : Tween
    {
        tween.IsRealTime = realTime;
        return tween;
    }

    /// <summary>A wait before the first loop; set it before the tween starts.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.ChangeDelay(seconds);
        return tween;
    }

    /// <summary>Ties the tween to an object for <see cref="Tweens.Kill"/>, pause and play; it dies when that engine object is destroyed.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Runs when the tween reaches its end; for a top-level tween just before it dies.</summary>
    public static T OnComplete<T>(this T tween, Action handler) where T : Tween
    {
        tween.SetHandler(Tween.HandlerKind.Complete, handler);
        return tween;
    }

    /// <summary>Runs once when the tween dies: after completing, at a kill, or when its target was destroyed.</summary>
    public static T OnKill<T>(this T tween, Action handler) where T : Tween
    {
        tween.SetHandler(Tween.HandlerKind.Kill, handler);
        return tween;
    }

    /// <summary>Runs after every frame in which the tween moved.</summary>
    public static T OnUpdate<T>(this T tween, Action handler) where T : Tween
    {
        tween.SetHandler(Tween.HandlerKind.Update, handler);
        return tween;
    }
}
