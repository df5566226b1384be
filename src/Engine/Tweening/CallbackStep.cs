namespace Zorbel.Engine.Tweening;

/// <summary>An item of no length on a sequence's timeline that runs an action when the playhead passes it going forward.</summary>
internal sealed class CallbackStep : Tween
{
    readonly Action _action;
    bool _passed;

    public CallbackStep(TweenRunner runner, Action action) : base(runner, null, Ease.Linear) => _action = action;

    public override double Duration => 0;

    internal override void FollowParent(double parentTime, bool forward, bool silent)
    {
        if (forward && !silent)
        {
            if (_passed || StartTime > parentTime + Epsilon) return;
            _passed = true;
            Runner.Invoke(_action, "sequence callback");
            return;
        }
        // Moving back (or jumping without callbacks) re-arms every callback the playhead is now before.
        _passed = StartTime < parentTime - Epsilon;
    }

    // A callback has no values to show.
    internal override void RenderTimeline(double time, bool silent) { }
}
