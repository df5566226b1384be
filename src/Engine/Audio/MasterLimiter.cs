namespace Zorbel.Engine;

/// <summary>
/// The master bus's limiter: a look-ahead peak limiter on the summed output, so that however
/// many sounds add up, no sample leaves over <see cref="Ceiling"/>. The output runs
/// <see cref="LookAheadFrames"/> behind the input; in that time the gain glides down to what the
/// coming peak needs (the smallest gain any frame of the window needs, averaged over the window,
/// which can never exceed what the peak needs), and afterwards it comes back up with a release
/// of <see cref="ReleaseSeconds"/>. All channels of a frame share one gain, so the stereo image
/// stays put. Not thread safe: one thread (the sound device's) processes.
/// </summary>
public sealed class MasterLimiter
{
    /// <summary>The highest level a sample may leave with: −1 dBFS, room for the conversion to the device's format.</summary>
    public const float Ceiling = 0.891f;

    public const float LookAheadSeconds = 0.003f;
    public const float ReleaseSeconds = 0.08f;

    readonly int _channels;
    readonly float _release;
    readonly float[] _delay;
    readonly float[] _needed;
    readonly float[] _heldGains;
    int _delayAt, _windowAt;
    long _frame;
    double _heldSum;
    float _held = 1f;

    public MasterLimiter(int channels, int sampleRate)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels));
        if (sampleRate < 1) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        _channels = channels;
        LookAheadFrames = Math.Max(1, (int)MathF.Round(LookAheadSeconds * sampleRate));
        _release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
        _delay = new float[LookAheadFrames * channels];
        // The window spans the frame leaving and every frame behind it in the delay.
        _needed = new float[LookAheadFrames + 1];
        _heldGains = new float[LookAheadFrames + 1];
        Array.Fill(_needed, 1f);
        Array.Fill(_heldGains, 1f);
        _heldSum = _heldGains.Length;
    }

    /// <summary>How far the output runs behind the input.</summary>
    public int LookAheadFrames { get; }

    /// <summary>The gain applied to the frame that left last: 1 when nothing needs limiting.</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>The lowest gain applied since the last <see cref="TakeLowestGain"/>.</summary>
    public float LowestGain { get; private set; } = 1f;

    /// <summary>Returns <see cref="LowestGain"/> and starts a new count.</summary>
    public float TakeLowestGain()
    {
        float lowest = LowestGain;
        LowestGain = 1f;
        return lowest;
    }

    /// <summary>Limits interleaved frames in place; each sample that comes out is the one that went in <see cref="LookAheadFrames"/> frames earlier, times the gain.</summary>
    public void Process(Span<float> interleaved)
    {
        int window = _needed.Length;
        for (int f = 0; f + _channels <= interleaved.Length; f += _channels)
        {
            var frame = interleaved.Slice(f, _channels);
            float peak = 0f;
            for (int c = 0; c < _channels; c++)
            {
                if (!float.IsFinite(frame[c])) frame[c] = 0f;
                peak = Math.Max(peak, Math.Abs(frame[c]));
            }
            _needed[_windowAt] = peak > Ceiling ? Ceiling / peak : 1f;
            float lowest = 1f;
            foreach (float needed in _needed) lowest = Math.Min(lowest, needed);

            // The release lets the held gain rise slowly, but never above what the window needs;
            // every held gain the average takes was made while the leaving frame was in the window.
            _held = Math.Min(lowest, _held + (1f - _held) * _release);
            _heldSum += _held - _heldGains[_windowAt];
            _heldGains[_windowAt] = _held;
            float gain = Math.Min((float)(_heldSum / window), 1f);

            for (int c = 0; c < _channels; c++)
            {
                int slot = _delayAt * _channels + c;
                float leaving = _delay[slot];
                _delay[slot] = frame[c];
                frame[c] = Math.Clamp(leaving * gain, -Ceiling, Ceiling);
            }
            Gain = gain;
            LowestGain = Math.Min(LowestGain, gain);
            _delayAt = (_delayAt + 1) % LookAheadFrames;
            _windowAt = (_windowAt + 1) % window;
            // The running sum drifts by rounding; summing afresh now and then keeps it true.
            if (++_frame % 65536 == 0) _heldSum = Sum(_heldGains);
        }
    }

    static double Sum(float[] values)
    {
        double sum = 0;
        foreach (float v in values) sum += v;
        return sum;
    }
}
