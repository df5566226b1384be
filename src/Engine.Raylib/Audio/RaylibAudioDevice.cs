using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Plays what the engine's audio sources say they play. Each clip is loaded once as a sound;
/// each source gets its own alias of it, so several sources play one clip over each other. Once
/// per frame the device follows every source: a new play restarts its voice, volume and pitch
/// follow, a looping voice that ran out starts again, a stopped source stops its voice, and a
/// source that is gone releases its voice. Main thread only.
/// </summary>
public sealed class RaylibAudioDevice : IDisposable
{
    readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<AudioSource> _live = new(ReferenceEqualityComparer.Instance);
    readonly List<AudioSource> _gone = new();
    bool _paused;

    RaylibAudioDevice() { }

    /// <summary>Opens the default sound device; null, with one info line, when there is none.</summary>
    public static RaylibAudioDevice? Open(Log log)
    {
        // Raylib's and ALSA's own complaints about a missing device would repeat what the line below says.
        SetTraceLogLevel(TraceLogLevel.None);
        AlsaMessages.Quiet(InitAudioDevice);
        SetTraceLogLevel(RaylibHost.TraceLevel);
        if (IsAudioDeviceReady()) return new RaylibAudioDevice();
        log.Info("No sound device found: the game runs silent.");
        return null;
    }

    /// <summary>Holds every sound where it is while the app is in the background, and lets them go on when it returns.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == _paused) return;
        _paused = paused;
        foreach (var voice in _voices.Values)
        {
            if (paused && IsSoundPlaying(voice.Alias))
            {
                PauseSound(voice.Alias);
                voice.Held = true;
            }
            else if (!paused && voice.Held)
            {
                ResumeSound(voice.Alias);
                voice.Held = false;
            }
        }
    }

    /// <summary>Starts, stops and tunes the voices as the sources say; nothing changes while paused.</summary>
    public void Follow(AudioSystem audio)
    {
        if (_paused) return;
        // Every frame: by index and into kept collections, so that following the sources makes no garbage.
        _live.Clear();
        var sources = audio.Sources;
        for (int i = 0; i < sources.Count; i++)
        {
            _live.Add(sources[i]);
            Follow(sources[i]);
        }
        _gone.Clear();
        foreach (var source in _voices.Keys)
            if (!_live.Contains(source)) _gone.Add(source);
        foreach (var gone in _gone)
        {
            Release(_voices[gone]);
            _voices.Remove(gone);
        }
    }

    void Follow(AudioSource source)
    {
        _voices.TryGetValue(source, out var voice);
        if (!source.IsPlaying || source.Clip is not { } clip || clip.Samples.Length == 0)
        {
            if (voice is not null && IsSoundPlaying(voice.Alias)) StopSound(voice.Alias);
            return;
        }
        if (voice is null || voice.Clip != clip)
        {
            if (voice is not null) Release(voice);
            voice = new Voice { Clip = clip, Alias = LoadSoundAlias(SoundOf(clip)) };
            _voices[source] = voice;
        }
        if (voice.Volume != source.Volume) SetSoundVolume(voice.Alias, voice.Volume = source.Volume);
        if (voice.Pitch != source.Pitch) SetSoundPitch(voice.Alias, voice.Pitch = source.Pitch);
        if (voice.PlayVersion != source.PlayVersion)
        {
            voice.PlayVersion = source.PlayVersion;
            PlaySound(voice.Alias);
        }
        else if (source.Loop && !IsSoundPlaying(voice.Alias))
        {
            PlaySound(voice.Alias);
        }
    }

    Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        sound = LoadSound(clip);
        _sounds[clip] = sound;
        return sound;
    }

    static unsafe Sound LoadSound(AudioClip clip)
    {
        var pcm = new short[clip.Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.Frequency, SampleSize = 16, Channels = 1, Data = data };
            return LoadSoundFromWave(wave);
        }
    }

    static void Release(Voice voice)
    {
        StopSound(voice.Alias);
        UnloadSoundAlias(voice.Alias);
    }

    public void Dispose()
    {
        foreach (var voice in _voices.Values) Release(voice);
        _voices.Clear();
        foreach (var sound in _sounds.Values) UnloadSound(sound);
        _sounds.Clear();
        CloseAudioDevice();
    }
}
