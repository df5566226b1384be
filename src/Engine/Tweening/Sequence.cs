namespace Zorbel.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks, itself a tween. Every item has a start and an end:
/// <see cref="Append"/> starts at the current end, <see cref="Join"/> at the start of the item
/// added just before (a tween, an interval or a callback), <see cref="Insert"/> at an absolute
/// time; a callback is an item of no length. A nested tween's delay and loops are part of its length. Items run
/// on the sequence's clock and belong to it; they die with it, before its own kill handler runs.
/// Once the sequence starts (or is nested in another), its timeline is fixed and adding throws.
/// Callbacks run whenever the playhead passes them going forward (every loop of a restart loop,
/// the forward halves of a yoyo). The sequence's own easing (linear unless set) warps its timeline.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Tween> _items = new();
    double _duration;
    double _joinTime;
    double _playhead;

    internal Sequence(TweenRunner runner) : base(runner, null, Ease.Linear) { }

    /// <summary>The end of the last item, intervals included.</summary>
    public override double Duration => _duration;

    public Sequence Append(Tween tween)
    {
        double start = _duration;
        Add(tween, start);
        _joinTime = start;
        return this;
    }

    public Sequence Join(Tween tween)
    {
        Add(tween, _joinTime);
        return this;
    }

    /// <summary>Places <paramref name="tween"/> at <paramref name="time"/> seconds from the start; a later join starts there too.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        double start = Runner.CheckedSeconds(time, "insert time");
        Add(tween, start);
        _joinTime = start;
        return this;
    }

    /// <summary>A wait at the end: lengthens the sequence; a later join starts where the wait starts.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureOpen();
        _joinTime = _duration;
        _duration += Runner.CheckedSeconds(seconds, "interval");
        return this;
    }

    /// <summary>A wait at the start: every item so far moves later; a later join starts at 0, with the wait.</summary>
    public Sequence PrependInterval(float seconds)
    {
        EnsureOpen();
        double shift = Runner.CheckedSeconds(seconds, "interval");
        foreach (var item in _items) item.StartTime += shift;
        _joinTime = 0;
        _duration += shift;
        return this;
    }

    public Sequence AppendCallback(Action callback) => AddCallback(_duration, callback);

    public Sequence InsertCallback(float time, Action callback) => AddCallback(Runner.CheckedSeconds(time, "callback time"), callback);

    Sequence AddCallback(double time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureOpen();
        Place(new CallbackStep(Runner, callback), time);
        _joinTime = time;
        return this;
    }

    void Add(Tween tween, double start)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureOpen();
        if (tween.Runner != Runner) throw new InvalidOperationException("A tween of another engine context can't join this sequence.");
        for (Tween? t = this; t is not null; t = t.Parent)
            if (t == tween) throw new InvalidOperationException("A sequence can't contain itself.");
        if (tween.Parent is not null) throw new InvalidOperationException("The tween already belongs to a sequence.");
        if (!tween.IsActive) throw new InvalidOperationException("A killed tween can't join a sequence.");
        if (tween.HasBegun) throw new InvalidOperationException("A tween that has started playing can't join a sequence.");
        if (tween.Loops < 0) throw new InvalidOperationException("A tween that loops forever can't join a sequence.");
        Place(tween, start);
    }

    void Place(Tween item, double start)
    {
        item.Parent = this;
        item.StartTime = start;
        int i = _items.Count;
        while (i > 0 && _items[i - 1].StartTime > start) i--;
        _items.Insert(i, item);
        _duration = Math.Max(_duration, start + item.Span);
    }

    void EnsureOpen()
    {
        if (!IsActive) throw new InvalidOperationException("The sequence was killed; it takes no more items.");
        if (Parent is not null) throw new InvalidOperationException("Fill a sequence before nesting it in another.");
        if (HasBegun) throw new InvalidOperationException("The sequence has started; its timeline is fixed.");
    }

    internal override bool Uses(object target)
    {
        if (base.Uses(target)) return true;
        foreach (var item in _items)
            if (item.Uses(target)) return true;
        return false;
    }

    internal override void RenderTimeline(double time, bool silent)
    {
        double d = _duration;
        if (Ease != Ease.Linear && d > 0) time = Math.Clamp(d * Eases.Evaluate(Ease, (float)(time / d)), 0, d);
        bool forward = time >= _playhead;
        _playhead = time;
        var root = Root;
        int generation = root.Generation;
        if (forward)
        {
            // Items are ordered by start, so those not reached yet come last.
            for (int i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                if (item.StartTime > time + Epsilon) break;
                item.FollowParent(time, true, silent);
                if (root.Generation != generation) return;
            }
        }
        else
        {
            for (int i = _items.Count - 1; i >= 0; i--)
            {
                _items[i].FollowParent(time, false, silent);
                if (root.Generation != generation) return;
            }
        }
    }

    internal override void OnKilled()
    {
        foreach (var item in _items) item.Terminate();
    }
}
