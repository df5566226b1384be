namespace Zorbel.Engine;

/// <summary>
/// Plays one clip at a time. The engine keeps the play position itself (in real time, times the
/// pitch), so playing state is the same with or without a sound device. Hiding or destroying the
/// object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    float _volume = 1f;
    float _pitch = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>0 to 1; takes effect at once, also on a clip already playing.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Playback speed; a pitch of 2 plays the clip in half its length.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = value > 0.01f ? value : 0.01f;
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; internal set; }

    /// <summary>Bumped by every <see cref="Play"/>; a sound device restarts its voice when it changes.</summary>
    public int PlayVersion { get; private set; }

    /// <summary>Starts the clip from its beginning (restarting it when already playing).</summary>
    public void Play()
    {
        if (Clip is null)
        {
            EngineContext.Current.Log.Error($"AudioSource on '{GameObject.Name}' has no clip to play.");
            return;
        }
        Time = 0f;
        IsPlaying = true;
        PlayVersion++;
        EngineContext.Current.Audio.RecordPlay(this);
    }

    public void Stop()
    {
        IsPlaying = false;
        Time = 0f;
    }

    protected internal override void OnEnable()
    {
        EngineContext.Current.Audio.Add(this);
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected internal override void OnDisable()
    {
        IsPlaying = false;
        EngineContext.Current.Audio.Remove(this);
    }

    internal void Advance(float realSeconds)
    {
        if (!IsPlaying || Clip is null) return;
        Time += realSeconds * _pitch;
        float length = Clip.Length;
        if (Time < length) return;
        if (Loop && length > 0f) Time %= length;
        else { IsPlaying = false; Time = 0f; }
    }
}
