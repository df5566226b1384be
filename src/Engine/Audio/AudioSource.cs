namespace Zorbel.Engine;

/// <summary>
/// Plays one clip at a time. The engine keeps the play position itself (in real time, times the
/// pitch), so playing state is the same with or without a sound device. Hiding or destroying the
/// object stops it, and so does changing its clip.
/// </summary>
public sealed class AudioSource : Component
{
    AudioClip? _clip;
    float _volume = 1f;
    float _mixGain = 1f;
    float _pitch = 1f;

    /// <summary>The clip to play; setting another one (or none) stops what is playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            Stop();
        }
    }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>0 to 1; takes effect at once, also on a clip already playing.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>
    /// The mix's gain for this source's kind of sound, on top of <see cref="Volume"/> (which is
    /// the player's setting): how a game balances effects, music and voices. 1 by default, 0 to 4.
    /// </summary>
    public float MixGain
    {
        get => _mixGain;
        set => _mixGain = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 4f);
    }

    /// <summary>Playback speed; a pitch of 2 plays the clip in half its length.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = value > 0.01f ? value : 0.01f;
    }

    public bool IsPlaying { get; private set; }

    /// <summary>
    /// Whether a sound device lets this play be heard. A play over the cap of voices of one clip
    /// (<see cref="AudioSystem.MaxVoicesPerClip"/>) still plays for the game, silently.
    /// </summary>
    public bool IsVoiced { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; internal set; }

    /// <summary>Bumped by every <see cref="Play"/>; a sound device restarts its voice when it changes.</summary>
    public int PlayVersion { get; private set; }

    /// <summary>The moment of real time (<see cref="GameClock.WallTime"/>) the last play belongs to; a sound device starts the clip where that moment falls in its output.</summary>
    public double PlayTime { get; private set; }

    /// <summary>Starts the clip from its beginning (restarting it when already playing). Refused with an error line without a clip or on a hidden or disabled source.</summary>
    public void Play() => PlayAt(EngineKernel.Current.Clock.WallTime);

    /// <summary>
    /// <see cref="Play"/>, for a moment of wall time (<see cref="GameClock.WallTime"/>) a little before now, such as a beat that a
    /// routine woke up for on the first frame after it: the sound device starts the clip where
    /// that moment falls in its output, so sounds timed by a clock keep their spacing whatever
    /// the frames do. A moment later than now is taken as now.
    /// </summary>
    public void PlayAt(double wallTime)
    {
        if (Clip is null)
        {
            EngineKernel.Current.Log.Error($"AudioSource on '{GameObject.Name}' has no clip to play.");
            return;
        }
        if (!IsActiveAndEnabled)
        {
            EngineKernel.Current.Log.Error($"AudioSource on '{GameObject.Name}' can't play '{Clip.Name}' while it is hidden or disabled.");
            return;
        }
        var kernel = EngineKernel.Current;
        var audio = kernel.Audio;
        IsVoiced = audio.AdmitVoice(this);
        PlayTime = Math.Min(wallTime, kernel.Clock.WallTime);
        Time = 0f;
        IsPlaying = true;
        PlayVersion++;
        audio.RecordPlay(this);
    }

    public void Stop()
    {
        IsPlaying = false;
        Time = 0f;
    }

    protected internal override void OnEnable()
    {
        EngineKernel.Current.Audio.Add(this);
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected internal override void OnDisable()
    {
        IsPlaying = false;
        EngineKernel.Current.Audio.Remove(this);
    }

    /// <summary>A clone starts silent, whatever its original was doing.</summary>
    protected internal override void OnCloned() => Stop();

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
