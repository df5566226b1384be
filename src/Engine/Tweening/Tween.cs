namespace Zorbel.Engine.Tweening;

/// <summary>
/// Handle of one tween or sequence of the current context. A tween starts advancing on the first
/// frame after the one it was created in, captures its start values when it first starts (after
/// its delay) and reuses them for every loop and restart. When it finishes it completes (complete
/// handler) and then dies (kill handler); a dead tween never comes back, so a kept handle can
/// never stop anything else. A tween inside a sequence is driven and controlled by that
/// sequence: its own control calls are refused with an error line.
/// Settings are the fluent extensions of <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    /// <summary>Times closer than this count as equal, so a 0.5 s tween ends on frame 30 of 1/60 s frames.</summary>
    internal const double Epsilon = 1e-5;

    // Bounds the work of one move when a tiny loop meets a long frame.
    const long MaxLoopsPerMove = 1000;

    Action? _onComplete;
    Action? _onKill;
    Action? _onUpdate;
    double _position;
    int _loops = 1;
    float _delay;
    bool _paused;
    State _state;

    private protected Tween(TweenRunner runner, object? target, Ease ease)
    {
        Runner = runner;
        Target = target;
        Ease = ease;
        CreatedFrame = runner.Frame;
    }

    enum State { Alive, Completing, Killed }

    internal TweenRunner Runner { get; }
    internal int CreatedFrame { get; }

    /// <summary>The sequence that owns this tween; null for a tween run by the runner itself.</summary>
    internal Sequence? Parent { get; set; }

    /// <summary>Where this tween starts on its parent's timeline, in seconds.</summary>
    internal double StartTime { get; set; }

    /// <summary>Bumped by every kill, completion and restart, so a move in progress notices and stops.</summary>
    internal int Generation { get; private set; }

    /// <summary>True once the start values were captured.</summary>
    internal bool Started { get; private set; }

    /// <summary>True once time has passed for this tween (even if only inside its delay).</summary>
    internal bool HasBegun => Started || _position > 0;

    /// <summary>The object the tween works on, for <see cref="TweenRunner.Kill"/>, pause and play; it dies with that object.</summary>
    public object? Target { get; internal set; }

    public Ease Ease { get; internal set; }

    /// <summary>Number of loops; −1 loops forever.</summary>
    public int Loops => _loops;

    public LoopType LoopType { get; private set; }

    /// <summary>Seconds waited before the first loop (once, not per loop).</summary>
    public float Delay => _delay;

    /// <summary>True when the tween runs on real time, ignoring the time scale.</summary>
    public bool IsRealTime { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public abstract double Duration { get; }

    /// <summary>Seconds played since the start, delay excluded, all loops included.</summary>
    public double Elapsed => Math.Max(0, _position - _delay);

    /// <summary>False once the tween was killed or finished.</summary>
    public bool IsActive => _state != State.Killed;

    /// <summary>Alive and not paused (for a tween in a sequence: its sequence is).</summary>
    public bool IsPlaying
    {
        get
        {
            var root = Root;
            return IsActive && root.IsActive && !root._paused;
        }
    }

    /// <summary>Seconds from the start to the end of the last loop, delay included; infinite for endless loops.</summary>
    internal double Span
    {
        get
        {
            double d = Duration;
            if (d <= Epsilon || _loops == 1) return _delay + d;
            return _loops < 0 ? double.PositiveInfinity : _delay + d * _loops;
        }
    }

    internal Tween Root
    {
        get
        {
            var t = this;
            while (t.Parent is { } parent) t = parent;
            return t;
        }
    }

    /// <summary>Kills the tween: with <paramref name="complete"/> it first jumps to its end and completes; the kill handler runs at once either way.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive || RefusedInSequence(nameof(Kill))) return;
        if (complete) CompleteNow();
        else Terminate();
    }

    /// <summary>Jumps to the end (an endless tween: the end of its current loop), runs the complete handler, then dies.</summary>
    public void Complete()
    {
        if (!IsActive || RefusedInSequence(nameof(Complete))) return;
        CompleteNow();
    }

    public void Pause()
    {
        if (!IsActive || RefusedInSequence(nameof(Pause))) return;
        _paused = true;
    }

    public void Play()
    {
        if (!IsActive || RefusedInSequence(nameof(Play))) return;
        _paused = false;
    }

    /// <summary>Puts the tween back to its start values (delay included) and plays it again from there; a dead tween stays dead.</summary>
    public void Restart()
    {
        if (!IsActive || RefusedInSequence(nameof(Restart))) return;
        Generation++;
        _paused = false;
        _state = State.Alive;
        _position = 0;
        if (!Started) return;
        try { RenderTimeline(0, true); }
        catch (Exception ex)
        {
            Runner.LogFailure(ex);
            Terminate();
        }
    }

    internal void ChangeLoops(int loops, LoopType type)
    {
        EnsureFree("loops");
        if (loops == 0 || loops < -1)
        {
            Runner.LogError($"A tween can't loop {loops} times; it plays once.");
            loops = 1;
        }
        _loops = loops;
        LoopType = type;
    }

    internal void ChangeDelay(float seconds)
    {
        EnsureFree("delay");
        if (HasBegun) throw new InvalidOperationException("A tween's delay must be set before it starts.");
        _delay = Runner.CheckedSeconds(seconds, "delay");
    }

    internal void SetHandler(HandlerKind kind, Action? handler)
    {
        switch (kind)
        {
            case HandlerKind.Complete: _onComplete = handler; break;
            case HandlerKind.Kill: _onKill = handler; break;
            default: _onUpdate = handler; break;
        }
    }

    internal enum HandlerKind { Complete, Kill, Update }

    /// <summary>Whether this tween (or, for a sequence, any tween inside it) works on <paramref name="target"/>.</summary>
    internal virtual bool Uses(object target) => ReferenceEquals(Target, target);

    /// <summary>Captures the start values; called once, when the tween first starts.</summary>
    internal virtual void OnStart() { }

    /// <summary>Shows the tween at <paramref name="time"/> seconds into its timeline (0 to <see cref="Duration"/>).</summary>
    internal abstract void RenderTimeline(double time, bool silent);

    /// <summary>Kills what the tween owns, before its own kill handler runs.</summary>
    internal virtual void OnKilled() { }

    /// <summary>One frame of the runner: plays on by <paramref name="seconds"/>, completing and dying at the end.</summary>
    internal void Advance(double seconds)
    {
        if (seconds <= 0) return;
        double span = Span;
        double position = _position + seconds;
        if (position >= span - Epsilon) position = span;
        if (!MoveGuarded(position)) return;
        if (position >= span) FinishCompleted();
    }

    /// <summary>
    /// The parent's playhead moved to <paramref name="parentTime"/>; follow it. Going backward, a
    /// tween that was never reached stays untouched so it captures its start values later, on time.
    /// </summary>
    internal virtual void FollowParent(double parentTime, bool forward, bool silent)
    {
        if (!forward && !HasBegun) return;
        double local = parentTime - StartTime;
        double span = Span;
        MoveTo(local >= span - Epsilon ? span : Math.Max(local, 0), silent);
    }

    /// <summary>Dies without completing: owned tweens first, then the own kill handler.</summary>
    internal void Terminate()
    {
        if (_state == State.Killed) return;
        Generation++;
        _state = State.Killed;
        OnKilled();
        var onKill = _onKill;
        _onComplete = _onKill = _onUpdate = null;
        Runner.Invoke(onKill, "kill");
    }

    /// <summary>Throws when the tween is already inside a sequence, whose timeline fixed its length.</summary>
    internal void EnsureFree(string setting)
    {
        if (Parent is not null)
            throw new InvalidOperationException($"Set a tween's {setting} before adding it to a sequence.");
    }

    void CompleteNow()
    {
        // Asked again from its own complete handler: it is complete already.
        if (_state == State.Completing) { Terminate(); return; }
        double end = Span;
        if (double.IsPositiveInfinity(end))
        {
            long loop = Started ? Split(Elapsed).Loop : 0;
            end = _delay + (loop + 1) * Duration;
        }
        Generation++;
        if (MoveGuarded(end)) FinishCompleted();
    }

    void FinishCompleted()
    {
        _state = State.Completing;
        Runner.Invoke(_onComplete, "complete");
        if (_state == State.Completing) Terminate();
    }

    /// <summary>A move of a top-level tween; false when it was cut short by a kill, restart, completion or a failure.</summary>
    bool MoveGuarded(double position)
    {
        int generation = Generation;
        try { MoveTo(position, false); }
        catch (Exception ex)
        {
            Runner.LogFailure(ex);
            Terminate();
            return false;
        }
        return generation == Generation && IsActive;
    }

    /// <summary>Moves the tween to <paramref name="position"/> seconds from its start (delay included), showing every loop it passes.</summary>
    internal void MoveTo(double position, bool silent)
    {
        double from = _position;
        if (position == from && Started) return;
        var root = Root;
        if (TweenRunner.IsGone(Target)) { root.Terminate(); return; }
        int generation = root.Generation;
        double span = Span;
        bool wasAtEnd = Started && from >= span;
        _position = position;
        double local = position - _delay;
        if (local < 0)
        {
            // Back inside the delay: the tween shows its start values.
            if (Started && from >= _delay) RenderTimeline(0, silent);
            return;
        }
        if (!Started)
        {
            Started = true;
            OnStart();
            from = _delay;
        }
        Traverse(Math.Max(from - _delay, 0), local, silent);
        if (silent || root.Generation != generation) return;
        Runner.Invoke(_onUpdate, "update");
        if (root.Generation != generation) return;
        if (Parent is not null && position >= span && !wasAtEnd) Runner.Invoke(_onComplete, "complete");
    }

    void Traverse(double from, double to, bool silent)
    {
        double d = Duration;
        if (d <= Epsilon)
        {
            RenderTimeline(d, silent);
            return;
        }
        var root = Root;
        int generation = root.Generation;
        var (fromLoop, _) = Split(from);
        var (toLoop, toTime) = Split(to);
        bool restart = LoopType == LoopType.Restart;
        for (long k = Math.Max(fromLoop, toLoop - MaxLoopsPerMove); k < toLoop; k++)
        {
            RenderTimeline(TimelineAt(k, d), silent);
            if (restart && root.Generation == generation) RenderTimeline(0, true);
            if (root.Generation != generation) return;
        }
        for (long k = Math.Min(fromLoop, toLoop + MaxLoopsPerMove); k > toLoop; k--)
        {
            RenderTimeline(TimelineAt(k, 0), silent);
            if (restart && root.Generation == generation) RenderTimeline(d, true);
            if (root.Generation != generation) return;
        }
        RenderTimeline(TimelineAt(toLoop, toTime), silent);
    }

    /// <summary>The loop a local time falls in and the time within it; a loop boundary belongs to the loop that ends there.</summary>
    (long Loop, double Time) Split(double local)
    {
        double d = Duration;
        if (_loops > 0 && local >= _loops * d - Epsilon) return (_loops - 1, d);
        long loop = Math.Max(0, (long)Math.Ceiling((local - Epsilon) / d) - 1);
        double time = local - loop * d;
        return (loop, time >= d - Epsilon ? d : Math.Max(time, 0));
    }

    double TimelineAt(long loop, double time) =>
        LoopType == LoopType.Yoyo && (loop & 1) == 1 ? Duration - time : time;

    bool RefusedInSequence(string action)
    {
        if (Parent is null) return false;
        Runner.LogError($"{action} ignored: this tween belongs to a sequence; control the sequence instead.");
        return true;
    }
}
