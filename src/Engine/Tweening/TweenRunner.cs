using System.Numerics;

namespace Zorbel.Engine.Tweening;

/// <summary>
/// Every tween of one context. Main thread only. Each frame, after the coroutines, it advances
/// every top-level tween by its own clock (game time, or real time for real-time tweens); tweens
/// inside sequences are advanced by their sequence. A tween created during a frame starts
/// advancing on the next frame. A handler that throws is logged and the tween goes on; a getter
/// or setter that throws is logged and its tween dies.
/// </summary>
public sealed class TweenRunner
{
    // Fixed so that shakes play the same in every run and every test.
    const int RandomSeed = 20_411;

    readonly GameClock _clock;
    readonly Log _log;
    readonly Lifecycle _lifecycle;
    readonly List<Tween> _tweens = new();

    internal TweenRunner(GameClock clock, Log log, Lifecycle lifecycle)
    {
        _clock = clock;
        _log = log;
        _lifecycle = lifecycle;
    }

    /// <summary>The source of the shakes' random swings.</summary>
    internal Random Random { get; } = new(RandomSeed);

    internal int Frame => _clock.FrameCount;

    /// <summary>Top-level tweens and sequences alive now.</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (var tween in _tweens)
                if (tween.IsActive && tween.Parent is null) count++;
            return count;
        }
    }

    /// <summary>A new empty sequence; it starts playing on the next frame unless paused.</summary>
    public Sequence Sequence() => Register(new Sequence(this));

    /// <summary>A tween of any float; <paramref name="target"/> ties it to an object for the registry and its lifetime.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration, object? target = null) =>
        Register(new ValueTween<float>(this, target, getter, setter, endValue, duration, LerpFloat));

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration, object? target = null) =>
        Register(new ValueTween<Vector3>(this, target, getter, setter, endValue, duration, Vector3.Lerp));

    public Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration, object? target = null) =>
        Register(new ValueTween<Color>(this, target, getter, setter, endValue, duration, Color.Lerp));

    /// <summary>
    /// Kills every top-level tween that works on <paramref name="target"/>: its own target, or for a
    /// sequence the target of any tween inside it. Returns how many were killed. Tweens that the
    /// kill and complete handlers start during this call live on.
    /// </summary>
    public int Kill(object target, bool complete = false) => ForEachOn(target, tween => tween.Kill(complete));

    /// <summary>Pauses every top-level tween that works on <paramref name="target"/> (as for <see cref="Kill"/>); returns how many.</summary>
    public int Pause(object target) => ForEachOn(target, static tween => tween.Pause());

    /// <summary>Resumes every top-level tween that works on <paramref name="target"/> (as for <see cref="Kill"/>); returns how many.</summary>
    public int Play(object target) => ForEachOn(target, static tween => tween.Play());

    /// <summary>Acts on the matching tweens that existed when the call began; handlers that run may add more.</summary>
    int ForEachOn(object target, Action<Tween> action)
    {
        int count = 0, existing = _tweens.Count;
        for (int i = 0; i < existing; i++)
        {
            var tween = _tweens[i];
            if (!Matches(tween, target)) continue;
            action(tween);
            count++;
        }
        return count;
    }

    static bool Matches(Tween tween, object target) =>
        target is not null && tween.IsActive && tween.Parent is null && tween.Uses(target);

    internal T Register<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Advances every top-level tween by its own clock (game or real time); called once per frame.</summary>
    internal void Step(float deltaTime, float unscaledDeltaTime)
    {
        int frame = Frame;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || tween.Parent is not null || tween.CreatedFrame == frame) continue;
            if (IsGone(tween.Target)) { tween.Terminate(); continue; }
            if (!tween.IsPlaying) continue;
            tween.Advance(tween.IsRealTime ? unscaledDeltaTime : deltaTime);
        }
        RemoveFinished();
    }

    void RemoveFinished()
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && tween.Parent is null) _tweens[kept++] = tween;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    /// <summary>True when the target is an engine object that was destroyed (a component is, with its object).</summary>
    internal static bool IsGone(object? target) => target is EngineObject { IsDestroyed: true };

    internal void Invoke(Action? handler, string name)
    {
        if (handler is null) return;
        try { handler(); }
        catch (Exception ex) when (handler.Target is Component owner) { _lifecycle.LogFailure(owner, $"tween {name} handler", ex); }
        catch (Exception ex) { _log.Error($"{ex.GetType().Name} in a tween's {name} handler: {ex.Message}\n{ex.StackTrace}"); }
    }

    internal void LogFailure(Exception ex) =>
        _log.Error($"{ex.GetType().Name} while a tween set its values; the tween was killed: {ex.Message}\n{ex.StackTrace}");

    internal void LogError(string text) => _log.Error(text);

    /// <summary>A time setting, or 0 with an error line when it is negative or not a number.</summary>
    internal float CheckedSeconds(float seconds, string what)
    {
        if (seconds >= 0 && float.IsFinite(seconds)) return seconds;
        LogError($"A tween's {what} of {seconds} s is not a time; 0 s is used.");
        return 0;
    }

    static float LerpFloat(float from, float to, float t) => from + (to - from) * t;
}
