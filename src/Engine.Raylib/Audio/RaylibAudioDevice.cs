using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Plays what the engine's audio sources say they play, through one Raylib audio stream that
/// the engine's <see cref="AudioMixer"/> fills on the device's thread (so the master bus's
/// limiter sees the whole sum). Once per frame the device follows every source: a new play
/// starts its voice where the play's moment of real time falls in the output, volume (times the
/// source's mix gain), pitch and looping follow, a stopped source and one that is gone let their voice fade out. Main thread
/// only, but for the mixer's rendering.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IDisposable
{
    /// <summary>The rate the game's sounds are made at, so most voices need no resampling; Raylib converts to the device's own.</summary>
    public const int MixRate = 44100;

    /// <summary>How far ahead of the frames already rendered a play of this moment is placed: room for a routine that wakes a frame late (16.7 ms) and for the stream, which renders up to two of the device's periods ahead.</summary>
    const double LeadSeconds = 0.06;

    /// <summary>A lead outside these bounds for a second sets the clock map again (after a stall, or drift between the clocks); a burst of rendering does not.</summary>
    const double LeastLeadSeconds = 0, MostLeadSeconds = 0.25, PatienceSeconds = 1;

    /// <summary>Frames the stream asks for at a time: small, so the mix is never far ahead of the sound card.</summary>
    const int StreamBufferFrames = 512;

    static AudioMixer? s_mixer;

    readonly AudioMixer _mixer;
    readonly AudioStream _stream;
    readonly Log _log;
    readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<AudioSource> _live = new(ReferenceEqualityComparer.Instance);
    readonly List<AudioSource> _gone = new();
    readonly MixClock _clock = new(MixRate, LeadSeconds, LeastLeadSeconds, MostLeadSeconds, PatienceSeconds);
    bool _paused;

    RaylibAudioDevice(Log log)
    {
        _log = log;
        _mixer = s_mixer = new AudioMixer(MixRate);
        SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        _stream = LoadAudioStream(MixRate, 32, AudioMixer.Channels);
        SetAudioStreamCallback(_stream, &Fill);
        PlayAudioStream(_stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames) =>
        s_mixer?.Render(new Span<float>(buffer, checked((int)frames * AudioMixer.Channels)));

    /// <summary>Opens the default sound device; null, with one info line, when there is none.</summary>
    public static RaylibAudioDevice? Open(Log log)
    {
        // Raylib's and ALSA's own complaints about a missing device would repeat what the line below says.
        SetTraceLogLevel(TraceLogLevel.None);
        AlsaMessages.Quiet(InitAudioDevice);
        SetTraceLogLevel(LibraryMessages.Level);
        if (IsAudioDeviceReady()) return new RaylibAudioDevice(log);
        log.Info("No sound device found: the game runs silent.");
        return null;
    }

    /// <summary>Holds every sound where it is while the app is in the background, and lets them go on when it returns.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == _paused) return;
        _paused = paused;
        _mixer.SetPaused(paused);
        _mixer.Flush();
        _clock.Reset();
    }

    /// <summary>Starts, stops and tunes the voices as the sources say; nothing changes while paused.</summary>
    public void Follow(AudioSystem audio, double now)
    {
        if (_paused) return;
        int resets = _clock.Resets;
        _clock.Follow(now, _mixer.FramesRendered);
        if (_clock.Resets != resets)
            _log.Info($"The sound's clock was set again: for a second sounds would have been placed {_clock.LastStray * 1000:F0} ms ahead of the mix.");
        // Every frame: by index and into kept collections, so that following the sources makes no garbage.
        _live.Clear();
        var sources = audio.Sources;
        for (int i = 0; i < sources.Count; i++)
        {
            _live.Add(sources[i]);
            Follow(sources[i], now);
        }
        _gone.Clear();
        foreach (var source in _voices.Keys)
            if (!_live.Contains(source)) _gone.Add(source);
        foreach (var gone in _gone)
        {
            _mixer.Stop(_voices[gone].Mix);
            _voices.Remove(gone);
        }
        _mixer.Flush();
    }

    void Follow(AudioSource source, double now)
    {
        _voices.TryGetValue(source, out var voice);
        if (!source.IsPlaying || !source.IsVoiced || source.Clip is not { } clip || clip.Samples.Length == 0)
        {
            if (voice is { Sounding: true })
            {
                _mixer.Stop(voice.Mix);
                voice.Sounding = false;
            }
            return;
        }
        if (voice is null)
        {
            voice = new Voice();
            _voices[source] = voice;
        }
        if (voice.PlayVersion != source.PlayVersion || !voice.Sounding)
        {
            voice.PlayVersion = source.PlayVersion;
            voice.Sounding = true;
            (voice.Volume, voice.Pitch, voice.Loop) = (Level(source), source.Pitch, source.Loop);
            // A play for a moment before this frame (a beat) keeps its time even when it comes late.
            _mixer.Start(voice.Mix, clip, voice.Volume, source.Pitch, source.Loop, _clock.FrameOf(source.PlayTime), keepTime: source.PlayTime < now);
        }
        else if (voice.Volume != Level(source) || voice.Pitch != source.Pitch || voice.Loop != source.Loop)
        {
            (voice.Volume, voice.Pitch, voice.Loop) = (Level(source), source.Pitch, source.Loop);
            _mixer.Set(voice.Mix, voice.Volume, source.Pitch, source.Loop);
        }
    }

    static float Level(AudioSource source) => source.Volume * source.MixGain;

    public void Dispose()
    {
        StopAudioStream(_stream);
        UnloadAudioStream(_stream);
        CloseAudioDevice();
        s_mixer = null;
        float lowest = _mixer.Limiter.LowestGain;
        if (lowest < 1f) _log.Info($"The master bus held the loudest mix {-20 * MathF.Log10(lowest):F1} dB down to keep it from clipping.");
        var (least, most) = _clock.AheadRange;
        if (!double.IsNaN(least)) _log.Info($"Sounds were placed {least * 1000:F0} to {most * 1000:F0} ms ahead of the mix's rendering.");
    }
}
