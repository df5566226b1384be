namespace Zorbel.Engine;

/// <summary>
/// Maps moments of the engine's real time to frames of a mixer's output. A moment maps to the
/// frame the output will have reached <see cref="Lead"/> seconds after the moment it was first
/// followed at, so that sounds played for moments one after another keep their spacing to the
/// frame. The output is rendered in bursts ahead of the sound card, so the lead the map gives
/// for now wanders; the map is set again from now only when the lead has stayed out of its
/// bounds for <paramref name="patience"/> seconds (after a stall, or drift between the clocks),
/// never for one burst, which would shift every later sound.
/// </summary>
public sealed class MixClock(int rate, double lead, double leastLead, double mostLead, double patience)
{
    bool _mapped;
    double _time;
    long _frame;
    double _outSince = double.NaN;

    public int Rate => rate;
    public double Lead => lead;

    /// <summary>How often the map was set again after its first setting.</summary>
    public int Resets { get; private set; }

    /// <summary>The lead for now that set the map again last, in seconds: below 0 the real-time clock fell behind the sound, above the bounds the sound fell behind.</summary>
    public double LastStray { get; private set; }

    /// <summary>The least and the most the lead for now has been since the map was last set, in seconds: how the rendering bursts.</summary>
    public (double Least, double Most) AheadRange { get; private set; } = (double.NaN, double.NaN);

    /// <summary>Called once per frame with the real time and the frames rendered so far.</summary>
    public void Follow(double now, long rendered)
    {
        if (_mapped)
        {
            double ahead = (_frame + (now - _time) * rate - rendered) / rate;
            AheadRange = double.IsNaN(AheadRange.Least) ? (ahead, ahead) : (Math.Min(AheadRange.Least, ahead), Math.Max(AheadRange.Most, ahead));
            if (ahead >= leastLead && ahead <= mostLead)
            {
                _outSince = double.NaN;
                return;
            }
            if (double.IsNaN(_outSince)) _outSince = now;
            if (now - _outSince < patience) return;
            Resets++;
            LastStray = ahead;
        }
        _time = now;
        _frame = rendered + (long)Math.Round(lead * rate);
        _mapped = true;
        AheadRange = (double.NaN, double.NaN);
        _outSince = double.NaN;
    }

    /// <summary>Forgets the map, to set it afresh at the next <see cref="Follow"/> (after a pause).</summary>
    public void Reset() => _mapped = false;

    /// <summary>The output frame of a moment of real time.</summary>
    public long FrameOf(double time) => _frame + (long)Math.Round((time - _time) * rate);
}
