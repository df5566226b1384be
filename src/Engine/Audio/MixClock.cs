namespace Zorbel.Engine;

/// <summary>
/// Maps moments of the engine's real time to frames of a mixer's output. A moment maps to the
/// frame the output will have reached <see cref="Lead"/> seconds after the moment it was first
/// followed at, so that sounds played for moments one after another keep their spacing to the
/// frame. The map holds while the lead it gives for now stays within its bounds; after a stall,
/// a pause or drift between the clocks it is set again from now.
/// </summary>
public sealed class MixClock(int rate, double lead, double leastLead, double mostLead)
{
    bool _mapped;
    double _time;
    long _frame;

    public int Rate => rate;
    public double Lead => lead;

    /// <summary>Called once per frame with the real time and the frames rendered so far.</summary>
    public void Follow(double now, long rendered)
    {
        if (_mapped)
        {
            double ahead = (_frame + (now - _time) * rate - rendered) / rate;
            if (ahead >= leastLead && ahead <= mostLead) return;
        }
        _time = now;
        _frame = rendered + (long)Math.Round(lead * rate);
        _mapped = true;
    }

    /// <summary>Forgets the map, to set it afresh at the next <see cref="Follow"/>.</summary>
    public void Reset() => _mapped = false;

    /// <summary>The output frame of a moment of real time.</summary>
    public long FrameOf(double time) => _frame + (long)Math.Round((time - _time) * rate);
}
