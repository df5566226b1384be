namespace Zorbel.Engine;

/// <summary>
/// The game's mix, in managed code: every voice summed into stereo frames, then the master bus's
/// <see cref="MasterLimiter"/>. A sound device asks for frames from its own thread with
/// <see cref="Render"/>; the main thread commands the voices, and a start names the output frame
/// it belongs on, so sounds timed by a clock keep their spacing to the frame however the main
/// thread's frames and the device's requests fall. A voice that stops fades out over 5 ms
/// instead of breaking off with a click. Commands gather on the main thread until
/// <see cref="Flush"/> hands them over together, so a render takes all of a frame's commands or
/// none (the parts of one beat never start a render apart); rendering itself makes no garbage.
/// </summary>
public sealed class AudioMixer
{
    public const int Channels = 2;
    public const float StopFadeSeconds = 0.005f;

    readonly object _gate = new();
    readonly MasterLimiter _limiter;
    readonly float _stopStep;
    readonly List<MixCommand> _gathering = new();
    List<MixCommand> _queued = new();
    List<MixCommand> _taken = new();
    readonly List<MixVoice> _playing = new();
    long _rendered;
    bool _paused;

    public AudioMixer(int rate)
    {
        if (rate < 1) throw new ArgumentOutOfRangeException(nameof(rate));
        Rate = rate;
        _limiter = new MasterLimiter(Channels, rate);
        _stopStep = 1f / Math.Max(1f, StopFadeSeconds * rate);
    }

    /// <summary>Output frames per second.</summary>
    public int Rate { get; }

    /// <summary>Frames rendered so far, the mix's own clock; safe to read from any thread.</summary>
    public long FramesRendered => Interlocked.Read(ref _rendered);

    /// <summary>The limiter on the sum, for its figures.</summary>
    public MasterLimiter Limiter => _limiter;

    /// <summary>
    /// Starts <paramref name="voice"/> over with <paramref name="clip"/> from its beginning, on
    /// output frame <paramref name="atFrame"/>. When that frame has passed it starts at once: from
    /// its beginning, or, with <paramref name="keepTime"/> (a sound timed by a clock, such as a
    /// beat), as far into the clip as it would have got, so it stays in time with the others.
    /// </summary>
    public void Start(MixVoice voice, AudioClip clip, float volume, float pitch, bool loop, long atFrame, bool keepTime = false) =>
        Queue(new MixCommand(MixCommandKind.Start, voice, clip, volume, pitch, loop, atFrame, keepTime));

    /// <summary>Changes a voice's volume, pitch and looping from the next render on.</summary>
    public void Set(MixVoice voice, float volume, float pitch, bool loop) =>
        Queue(new MixCommand(MixCommandKind.Set, voice, null, volume, pitch, loop, 0));

    /// <summary>Fades the voice out and lets it go.</summary>
    public void Stop(MixVoice voice) => Queue(new MixCommand(MixCommandKind.Stop, voice, null, 0f, 1f, false, 0));

    /// <summary>Holds every voice where it is (the output is silent) until let go.</summary>
    public void SetPaused(bool paused) => Queue(new MixCommand(paused ? MixCommandKind.Pause : MixCommandKind.Resume, null, null, 0f, 1f, false, 0));

    void Queue(MixCommand command) => _gathering.Add(command);

    /// <summary>Hands the commands given since the last flush to the next render, all together.</summary>
    public void Flush()
    {
        if (_gathering.Count == 0) return;
        lock (_gate) _queued.AddRange(_gathering);
        _gathering.Clear();
    }

    /// <summary>Fills <paramref name="interleaved"/> (stereo frames) with the next frames of the mix.</summary>
    public void Render(Span<float> interleaved)
    {
        lock (_gate) (_queued, _taken) = (_taken, _queued);
        foreach (var command in _taken) Apply(command);
        _taken.Clear();

        interleaved.Clear();
        int frames = interleaved.Length / Channels;
        long first = _rendered;
        if (!_paused)
        {
            for (int i = _playing.Count - 1; i >= 0; i--)
            {
                var voice = _playing[i];
                if (!Mix(voice, interleaved, first, frames))
                {
                    voice.Active = false;
                    _playing.RemoveAt(i);
                }
            }
        }
        _limiter.Process(interleaved[..(frames * Channels)]);
        Interlocked.Add(ref _rendered, frames);
    }

    void Apply(MixCommand c)
    {
        switch (c.Kind)
        {
            case MixCommandKind.Start:
                var voice = c.Voice!;
                voice.Clip = c.Clip;
                voice.Position = 0;
                voice.StartFrame = c.AtFrame;
                voice.KeepTime = c.KeepTime;
                voice.Started = false;
                voice.Stopping = false;
                voice.Gain = voice.TargetGain = c.Volume;
                voice.Pitch = c.Pitch;
                voice.Loop = c.Loop;
                if (!voice.Active)
                {
                    voice.Active = true;
                    _playing.Add(voice);
                }
                break;
            case MixCommandKind.Set:
                c.Voice!.TargetGain = c.Voice.Stopping ? 0f : c.Volume;
                c.Voice.Pitch = c.Pitch;
                c.Voice.Loop = c.Loop;
                break;
            case MixCommandKind.Stop:
                c.Voice!.Stopping = true;
                c.Voice.TargetGain = 0f;
                break;
            case MixCommandKind.Pause:
                _paused = true;
                break;
            case MixCommandKind.Resume:
                _paused = false;
                break;
        }
    }

    /// <summary>Adds one voice's share of the frames from <paramref name="first"/>; false when the voice is done.</summary>
    bool Mix(MixVoice voice, Span<float> output, long first, int frames)
    {
        var clip = voice.Clip!;
        var samples = clip.Samples;
        if (samples.Length == 0) return false;
        double step = (double)clip.Frequency / Rate * voice.Pitch;
        int from = 0;
        if (!voice.Started)
        {
            long wait = voice.StartFrame - first;
            if (voice.Stopping) return false;
            if (wait >= frames) return true;
            from = (int)Math.Max(0, wait);
            if (wait < 0 && voice.KeepTime) voice.Position = -wait * step;
            voice.Started = true;
        }
        float gain = voice.Gain;
        // A volume change glides over the render; a stop glides to silence over its fade.
        float glide = voice.Stopping ? -_stopStep : (voice.TargetGain - gain) / Math.Max(1, frames - from);
        double position = voice.Position;
        for (int f = from; f < frames; f++)
        {
            if (position >= samples.Length)
            {
                if (!voice.Loop) return false;
                position %= samples.Length;
            }
            int at = (int)position;
            float fraction = (float)(position - at);
            float next = at + 1 < samples.Length ? samples[at + 1] : voice.Loop ? samples[0] : 0f;
            float sample = (samples[at] + (next - samples[at]) * fraction) * gain;
            output[f * Channels] += sample;
            output[f * Channels + 1] += sample;
            position += step;
            gain = voice.Stopping ? Math.Max(0f, gain + glide) : gain + glide;
            if (voice.Stopping && gain <= 0f) return false;
        }
        voice.Position = position;
        voice.Gain = voice.Stopping ? gain : voice.TargetGain;
        return true;
    }
}
