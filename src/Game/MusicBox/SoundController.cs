using Zorbel.Engine;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.UI;
using Zorbel.Assets;
using Zorbel.Game.Flow;
using Zorbel.Game.MusicBox.Dances;

namespace Zorbel.Game.MusicBox;

/// <summary>
/// One musical character of the music box. It holds the code of the tile dropped on it, shows
/// that code's head and body, and at every beat of the stage restarts the code's clip and dance.
/// It can be muted, soloed and emptied again. Its object "Box (n)" carries the buttons "Sound",
/// "Solo" and "Reset" (the last is also the tiles' drop target); the character itself is
/// <see cref="_unit"/>, a sibling, so that it can sink and rise while the buttons are hidden.
/// Main thread only.
/// </summary>
public sealed class SoundController : Behaviour
{
    const float MutedAlpha = 0.5f;
    const float HighlightShade = 0.5f;
    const float SinkY = -5f;
    const float SinkSeconds = 0.3f;
    const float RestSeconds = 0.25f;
    const float RiseSeconds = 0.6f;
    const float IdleButtonAlpha = 0.4f;

    /// <summary>The slot's pieces, handed over once by its builder: its character, its place on the stage and its look.</summary>
    public readonly record struct Parts(GameObject Unit, int Pos, bool IsHorror);

    GameObject _unit = null!;
    int _pos;
    AudioSource _audio = null!;
    Image _headImage = null!;
    Image _bodyImage = null!;
    int _code;
    bool _on;
    readonly List<AudioClip> _clips = new();
    Anim? _anim;
    SoundUIController _suc = null!;
    bool _isHorror;
    CodeButton? _selectedCode;

    Sequence? _rest;
    GameObject? _soloLight;

    /// <summary>Takes the pieces its builder made; called once, before the slot wakes.</summary>
    internal void Fit(Parts parts) => (_unit, _pos, _isHorror) = parts;

    /// <summary>The pieces it was fitted with, for the tests and tools that press or read them.</summary>
    internal Parts Fitted => new(_unit, _pos, _isHorror);

    public AudioSource Audio => _audio;
    public bool On => _on;
    public int Code => _code;

    /// <summary>The tile that gave the held code; null when empty.</summary>
    public CodeButton? SelectedCode => _selectedCode;

    /// <summary>The clips a beat picks from, one or two entries; empty when the code's folder held none.</summary>
    public IReadOnlyList<AudioClip> Clips => _clips;

    /// <summary>The clip that a beat with this counter value plays; null when the slot has none.</summary>
    public AudioClip? ClipForBeat(int count) => _clips.Count == 0 ? null : _clips[(int)((uint)count % (uint)_clips.Count)];

    /// <summary>The character object, which moves in the reset motion and dances.</summary>
    public GameObject Unit => _unit;

    /// <summary>Whether the slot's buttons are hidden by the reset motion.</summary>
    public bool IsResting => _rest is { IsActive: true };

    protected override void Awake()
    {
        _audio = _unit.GetComponent<AudioSource>()!;
        _headImage = _unit.Transform.Find("Head")!.GameObject.GetComponent<Image>()!;
        _bodyImage = _unit.Transform.Find("Body")!.GameObject.GetComponent<Image>()!;
        // The slot and its character share a parent, so local coordinates follow the character through window resizes.
        var at = _unit.Transform.LocalPosition;
        Transform.LocalPosition = at with { Z = 0f };
        Bind("Sound", OnOffUnit);
        Bind("Solo", Solo);
        Bind("Reset", RestUnit);
        ShowButtons();
        _suc = GetComponentInParent<SoundUIController>() ?? FindObjectOfType<SoundUIController>()!;
    }

    /// <summary>A click on any of the slot's buttons drops a picked tile here instead of acting.</summary>
    void Bind(string child, Action action)
    {
        var button = Transform.Find(child)!.GameObject.GetComponent<Button>()!;
        button.OnClick.Add(() =>
        {
            if (!_suc.DropPickedTile(this)) action();
        });
    }

    /// <summary>Darkens the character while a tile is dragged over it.</summary>
    public void SelectingUnit()
    {
        var c = _headImage.Color;
        Paint(new Color(HighlightShade, HighlightShade, HighlightShade, c.A));
    }

    public void CancelSelectingUnit()
    {
        var c = _headImage.Color;
        Paint(new Color(1f, 1f, 1f, c.A));
    }

    /// <summary>Takes the tile's code and sounds: at once when no slot sounds, else from the next beat. A tile held before is released.</summary>
    public void SetUnit(CodeButton code)
    {
        _selectedCode?.Unselect();
        _selectedCode = code;
        _code = code.Code;
        _anim?.StopAnim();
        _anim = ReturnAnim(_code);
        ShowPictures();
        Paint(Color.White);
        _audio.Stop();
        LoadClips();
        OnUnit(true);
    }

    /// <summary>Refreshes pictures, dance and clips for the held code, without touching the sound or the stage.</summary>
    public void SetUnit()
    {
        ShowPictures();
        Paint(Color.White);
        if (_code == 0) return;
        _anim?.StopAnim();
        _anim = ReturnAnim(_code);
        if (!_on) PaintAlpha(MutedAlpha);
        LoadClips();
    }

    /// <summary>Unmutes; the clip joins at the next beat.</summary>
    public void OnUnit(bool check)
    {
        if (_code == 0) return;
        _on = true;
        PaintAlpha(1f);
        if (check) _suc.CheckUnits(false);
    }

    /// <summary>Mutes at once: the clip and the dance stop.</summary>
    public void OffUnit(bool check)
    {
        if (_code == 0) return;
        _on = false;
        _audio.Stop();
        _anim?.StopAnim();
        PaintAlpha(MutedAlpha);
        if (check) _suc.CheckUnits(false);
    }

    public void OnOffUnit()
    {
        if (_code == 0) return;
        if (_on) OffUnit(true);
        else OnUnit(true);
    }

    public void Solo()
    {
        if (_code != 0) _suc.SoloUnit(_pos);
    }

    /// <summary>Whether "Solo" is lit: this character is the only one that sounds while another holds a sound.</summary>
    public bool IsSoloLit => SoloLight.ActiveSelf;

    /// <summary>Lights "Solo" or puts it out; the stage decides, as it sees every character.</summary>
    internal void ShowSolo(bool lit)
    {
        if (SoloLight.ActiveSelf != lit) SoloLight.SetActive(lit);
    }

    GameObject SoloLight => _soloLight ??= Transform.Find("Solo/Lit")!.GameObject;

    /// <summary>Starts this beat's clip from its start, and the dance with it.</summary>
    public void PlaySound() => PlaySound(EngineContext.Current.Clock.WallTime);

    /// <summary><see cref="PlaySound()"/> for a beat due at <paramref name="beatTime"/> of real time, a little before now: the clip starts where that moment falls in the sound.</summary>
    public void PlaySound(double beatTime)
    {
        var clip = ClipForBeat(Managers.Count);
        if (clip is not null)
        {
            _audio.Clip = clip;
            _audio.PlayAt(beatTime);
        }
        _anim?.PlayAnim(_headImage.Transform, _bodyImage.Transform);
    }

    /// <summary>
    /// The "Reset" button: the slot empties at once, and the character sinks below the screen in
    /// 0.3 s, shows the empty look, waits 0.25 s and rises back in 0.6 s; the buttons return after.
    /// </summary>
    public void RestUnit()
    {
        if (!Empty()) return;
        var character = _unit.Transform;
        float restY = character.LocalPosition.Y;
        GameObject.SetActive(false);
        _rest = Tweens.Sequence()
            .Append(character.LocalMoveYTo(SinkY, SinkSeconds).SetEase(Ease.InOutQuad))
            .AppendCallback(ShowPictures)
            .AppendInterval(RestSeconds)
            .Append(character.LocalMoveYTo(restY, RiseSeconds).SetEase(Ease.InOutQuad))
            .OnComplete(() => GameObject.SetActive(true));
    }

    /// <summary>Empties the slot without motion; the empty look at once. Called when the music box closes.</summary>
    public void ResetUnitImmediately()
    {
        if (!Empty()) return;
        ShowPictures();
    }

    /// <summary>Ends a running reset motion at once, with the character back in place and the buttons shown.</summary>
    public void FinishRest()
    {
        if (_rest is { IsActive: true }) _rest.Complete();
        _rest = null;
    }

    /// <summary>What every reset does before its motion: lets go of the tile, falls silent and shows white; false when there was nothing to empty.</summary>
    bool Empty()
    {
        if (_code == 0) return false;
        if (_selectedCode is not null)
        {
            _selectedCode.Unselect();
            _selectedCode = null;
        }
        _on = false;
        _audio.Clip = null;
        _code = 0;
        _anim?.StopAnim();
        _anim = null;
        Paint(Color.White);
        _suc.CheckUnits(false);
        return true;
    }

    void ShowPictures()
    {
        _headImage.Sprite = Resources.Load<Sprite>(MusicBoxResources.Head(_code, _isHorror));
        _bodyImage.Sprite = Resources.Load<Sprite>(MusicBoxResources.Body(_code, _isHorror));
    }

    /// <summary>
    /// The clips of the held code: the first of its folder, and the second too unless the folder
    /// holds exactly two. A folder of one clip gives one entry; one of none leaves the character
    /// silent (it still dances), with a log line.
    /// </summary>
    void LoadClips()
    {
        _clips.Clear();
        var all = Resources.LoadAll<AudioClip>(MusicBoxResources.ClipFolder(_code));
        if (all.Count == 0)
        {
            Debug.LogError($"Music box character {_pos} stays silent: the folder of sound {_code} holds no clip.");
            return;
        }
        _clips.Add(all[0]);
        if (all.Count > 2) _clips.Add(all[1]);
    }

    void PaintAlpha(float alpha) => Paint(_headImage.Color.WithAlpha(alpha));

    void Paint(Color color)
    {
        _headImage.Color = color;
        _bodyImage.Color = color;
        ShowButtons();
    }

    /// <summary>The speaker shows whether the character sounds; both buttons fade while it is empty, as they do nothing then.</summary>
    void ShowButtons()
    {
        var sound = Transform.Find("Sound")!;
        sound.Find("On")!.GameObject.SetActive(_code == 0 || _on);
        sound.Find("Off")!.GameObject.SetActive(_code != 0 && !_on);
        float alpha = _code == 0 ? IdleButtonAlpha : 1f;
        foreach (var image in sound.GameObject.GetComponentsInChildren<Image>(true)) image.Color = image.Color.WithAlpha(image.Transform == sound ? 0f : alpha);
        foreach (var graphic in Transform.Find("Solo")!.GameObject.GetComponentsInChildren<Graphic>(true)) graphic.Color = graphic.Color.WithAlpha(alpha);
    }

    /// <summary>A new dance for the code in this character's look; none for a code without one.</summary>
    Anim? ReturnAnim(int code) => code is >= 1 and <= 19 ? (_isHorror ? HorrorDances : HappyDances)[code - 1]() : null;

    static readonly Func<Anim>[] HappyDances =
    [
        () => new Happy1(), () => new Happy2(), () => new Happy3(), () => new Happy4(), () => new Happy5(),
        () => new Happy6(), () => new Happy7(), () => new Happy8(), () => new Happy9(), () => new Happy10(),
        () => new Happy11(), () => new Happy12(), () => new Happy13(), () => new Happy14(), () => new Happy15(),
        () => new Happy16(), () => new Happy17(), () => new Happy18(), () => new Happy19(),
    ];

    static readonly Func<Anim>[] HorrorDances =
    [
        () => new Horror1(), () => new Horror2(), () => new Horror3(), () => new Horror4(), () => new Horror5(),
        () => new Horror6(), () => new Horror7(), () => new Horror8(), () => new Horror9(), () => new Horror10(),
        () => new Horror11(), () => new Horror12(), () => new Horror13(), () => new Horror14(), () => new Horror15(),
        () => new Horror16(), () => new Horror17(), () => new Horror18(), () => new Horror19(),
    ];
}
