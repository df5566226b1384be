using System.Numerics;
using Zorbel.Engine;

namespace Zorbel.Game.Flow;

/// <summary>
/// One-shot effects, each on its own object from the template "Sound" that lives as long as its
/// clip, and background music on the first audio source of the main camera. Clips are
/// "Sounds/" + name; a missing one plays nothing and is logged. Both volumes start at 0.5 with
/// every launch and are never saved; on top of them each kind of sound (effects, music, unit
/// voices) plays at its <see cref="MixGains"/>, the balance of the mix.
/// </summary>
public sealed class SoundManager
{
    const string SoundFolder = "Sounds/";
    const string EffectTemplate = "Sound";
    const int ListeningPointChild = 1;

    float _effectSound = 0.5f;
    float _bgSound = 0.5f;

    /// <summary>Volume of effects started from now on; ones already playing keep theirs.</summary>
    public float EffectSound
    {
        get => _effectSound;
        set => _effectSound = value;
    }

    /// <summary>Volume of the music, applied to the music source at once.</summary>
    public float BGSound
    {
        get => _bgSound;
        set
        {
            _bgSound = value;
            ChangeBGSoundVolue();
        }
    }

    /// <summary>Plays an effect at a world position.</summary>
    public void SpawnSound(string name, Vector3 pos)
    {
        var clip = Resources.Load<AudioClip>(SoundFolder + name);
        var template = Resources.Load<GameObject>(EffectTemplate);
        if (clip is null || template is null) return;
        var effect = EngineObject.Instantiate(template, pos, Quaternion.Identity);
        var source = effect.GetComponent<AudioSource>();
        if (source is null)
        {
            Debug.LogError($"The template '{EffectTemplate}' has no audio source.");
            EngineObject.Destroy(effect);
            return;
        }
        source.Clip = clip;
        source.Volume = _effectSound;
        source.MixGain = MixGains.ForEffect(name);
        source.Play();
        EngineObject.Destroy(effect, clip.Length / source.Pitch);
    }

    /// <summary>Plays an effect at the listening point, child 1 of the main camera.</summary>
    public void SpawnSound(string name)
    {
        var camera = MainCamera();
        if (camera is null) return;
        if (camera.Transform.ChildCount <= ListeningPointChild)
        {
            Debug.LogError($"The main camera has no listening point (child {ListeningPointChild}).");
            return;
        }
        SpawnSound(name, camera.Transform.GetChild(ListeningPointChild).Position);
    }

    /// <summary>Starts a clip from its beginning on the music source, at the effect volume when <paramref name="isEffect"/>, else at the music volume.</summary>
    public void PlayBG(string name, bool loop, bool isEffect)
    {
        var source = MusicSource();
        var clip = Resources.Load<AudioClip>(SoundFolder + name);
        if (source is null || clip is null) return;
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = isEffect ? _effectSound : _bgSound;
        source.MixGain = isEffect ? MixGains.Effects : MixGains.Music;
        source.Play();
    }

    /// <summary>Starts the music source's current clip again from its beginning, at the music volume.</summary>
    public void PlayBG()
    {
        var source = MusicSource();
        if (source is null) return;
        source.Volume = _bgSound;
        source.MixGain = MixGains.Music;
        if (source.Clip is not null) source.Play();
    }

    /// <summary>Silences the music without stopping it: the clip runs on, and loops on, unheard until the next <see cref="PlayBG()"/>.</summary>
    public void StopBG()
    {
        var source = MusicSource();
        if (source is not null) source.Volume = 0f;
    }

    void ChangeBGSoundVolue()
    {
        var source = MusicSource();
        if (source is not null) source.Volume = _bgSound;
    }

    static Camera? MainCamera()
    {
        var camera = Camera.Main;
        if (camera is null) Debug.LogError("There is no main camera to play sounds from.");
        return camera;
    }

    static AudioSource? MusicSource()
    {
        var camera = MainCamera();
        if (camera is null) return null;
        var source = camera.GetComponentInChildren<AudioSource>(true);
        if (source is null) Debug.LogError("The main camera has no audio source for the music.");
        return source;
    }
}
