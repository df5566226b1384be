using System.Globalization;
using System.Collections;
using Zorbel.Engine;
using Zorbel.Engine.Coroutines;
using Zorbel.Engine.UI;
using Zorbel.Game.Flow;
using Zorbel.Game.Kit;

namespace Zorbel.Game.MusicBox;

/// <summary>
/// The music box screen, opened and closed by the main screen. It finds the seven characters
/// and sets up the shelf of tiles at every opening, and runs the beat clock: one routine that
/// restarts the clip and dance of every sounding character together, every
/// <see cref="_beatInterval"/> seconds of real time. The screen holds a normal and a horror
/// stage (each its own characters and shelf); the look switch swaps them and the mix plays on.
/// Main thread only.
/// </summary>
public sealed class SoundUIController : Behaviour, IUpdatable
{
    const float StoppedTime = 10f;
    const int SlotCount = 7;
    const string SlotName = "Box ({0})";
    const string ShelfName = "Codes";

    /// <summary>
    /// The screen's pieces, handed over once by its builder: the beat gauge, the stages of the two
    /// looks (the normal one shown first), and the note that tells where an export went, or why
    /// something did not happen.
    /// </summary>
    public readonly record struct Parts(Image Gage, GameObject NormalStage, GameObject HorrorStage, BriefNote Note);

    Image _gage = null!;
    float _currentTime = 4f;
    bool _playing;
    int _unitCount = 19;
    readonly SoundController?[] _units = new SoundController?[SlotCount];
    float _beatInterval = 4.8f;
    Coroutine? _co;

    GameObject _normalStage = null!;
    GameObject _horrorStage = null!;
    BriefNote _note = null!;

    bool _horror;
    bool _holdChecks;
    CodeButton? _picked;
    readonly MixLevel _mixLevel = new();
    readonly List<AudioClip> _beatClips = new();

    /// <summary>Takes the pieces its builder made; called once, as the screen is built.</summary>
    internal void Fit(Parts parts) => (_gage, _normalStage, _horrorStage, _note) = parts;

    /// <summary>The pieces it was fitted with, for the tests and tools that press or read them.</summary>
    internal Parts Fitted => new(_gage, _normalStage, _horrorStage, _note);

    /// <summary>Seconds since the current beat began; 10 whenever the clock stops.</summary>
    public float CurrentTime => _currentTime;

    public bool IsPlaying => _playing;

    /// <summary>Whether the beat routine runs.</summary>
    public bool IsRunning => _co is { IsRunning: true };

    /// <summary>Whether the horror stage is the one shown.</summary>
    public bool IsHorror => _horror;

    /// <summary>The tile picked by a click, waiting for a click on a character.</summary>
    public CodeButton? Picked => _picked;

    /// <summary>The characters of the shown stage, by index; filled by <see cref="Init"/>.</summary>
    public IReadOnlyList<SoundController?> Units => _units;

    GameObject CurrentStage => _horror ? _horrorStage : _normalStage;

    public void Update()
    {
        _currentTime += Time.DeltaTime;
        _gage.FillAmount = Math.Min(_currentTime / _beatInterval, 1f);
        ShowSoloLights();
    }

    /// <summary>
    /// Finds the characters and sets up every tile of the shown stage; called at every opening,
    /// before the main screen clears its new-unit list. A character still hidden by its reset
    /// motion is found as well.
    /// </summary>
    public void Init()
    {
        CurrentStage.SetActive(true);
        FindUnits(CurrentStage);
        foreach (var tile in Tiles(CurrentStage))
        {
            tile.IsReward = !Managers.Collection.MusicBoxToMerge(tile.Code);
            tile.IsNew = NewUnitList().Contains(tile.Code);
            tile.Init();
        }
    }

    /// <summary>Starts the clock when a character sounds and none did, or when asked to restart; stops it when none sounds.</summary>
    public void CheckUnits(bool restart)
    {
        if (_holdChecks) return;
        int sounding = 0;
        foreach (var unit in _units)
            if (unit is not null && unit.On) sounding++;
        if (sounding > 0)
        {
            if (!restart && _playing) return;
            Debug.Log("Start");
            StartMusic();
            return;
        }
        Debug.Log("Stop");
        StopCoroutine(_co);
        _currentTime = StoppedTime;
        _playing = false;
    }

    /// <summary>Mutes every other character and unmutes <paramref name="num"/>.</summary>
    public void SoloUnit(int num)
    {
        for (int i = 0; i < SlotCount; i++)
            if (i != num) _units[i]?.OffUnit(false);
        _units[num]?.OnUnit(false);
        CheckUnits(false);
    }

    /// <summary>
    /// Lights "Solo" on the one character that sounds while at least one other holds a muted
    /// sound, as a solo leaves them, and on no other; any mute, unmute or change shows at once.
    /// </summary>
    void ShowSoloLights()
    {
        int filled = 0, sounding = 0;
        SoundController? only = null;
        foreach (var unit in _units)
        {
            if (unit is null || unit.Code == 0) continue;
            filled++;
            if (!unit.On) continue;
            sounding++;
            only = unit;
        }
        bool solo = sounding == 1 && filled > 1;
        foreach (var unit in _units) unit?.ShowSolo(solo && unit == only);
    }

    /// <summary>Starts the beat routine; its first beat plays at once, inside this call. A routine still running stops first, so there is one clock.</summary>
    public void StartMusic()
    {
        StopCoroutine(_co);
        _co = StartCoroutine(coMusicSecond());
    }

    public void StopMusic()
    {
        StopCoroutine(_co);
        _currentTime = StoppedTime;
    }

    /// <summary>A new clock with an immediate beat, if any character sounds.</summary>
    public void RestartMusic()
    {
        StopCoroutine(_co);
        _currentTime = StoppedTime;
        CheckUnits(true);
    }

    /// <summary>Restarts every sounding character, all at the volume that keeps this beat's mix under the ceiling.</summary>
    public void PlayUnits() => PlayUnits(EngineContext.Current.Clock.WallTime);

    /// <summary>
    /// <see cref="PlayUnits()"/> for the beat due at <paramref name="beatTime"/> of real time: the
    /// routine wakes on the first frame after it, and the sound starts where the beat itself
    /// falls, so the beats stay 4.8 s apart to the sample, whatever the frames do.
    /// </summary>
    public void PlayUnits(double beatTime)
    {
        _beatClips.Clear();
        foreach (var unit in _units)
        {
            if (unit is null || !unit.On) continue;
            var clip = unit.ClipForBeat(Managers.Count);
            if (clip is not null) _beatClips.Add(clip);
        }
        float volume = _mixLevel.GainFor(_beatClips, _beatInterval);
        foreach (var unit in _units)
        {
            if (unit is null || !unit.On) continue;
            unit.Audio.Volume = volume;
            unit.PlaySound(beatTime);
            _playing = true;
        }
    }

    /// <summary>Empties every sounding character at once; muted ones keep their codes.</summary>
    public void ResetUnits()
    {
        foreach (var unit in _units)
            if (unit is not null && unit.On) unit.ResetUnitImmediately();
    }

    /// <summary>
    /// The beat routine. Beat n starts on the first frame at or after n × <see cref="_beatInterval"/>
    /// of real time since beat 0, so waiting for whole frames never adds up to a drift. Real time
    /// here is the wall clock's (<see cref="GameClock.WallTime"/>), which a stalled frame does not
    /// cut short, so the beat keeps time with the sound card.
    /// </summary>
    IEnumerator coMusicSecond()
    {
        var clock = EngineContext.Current.Clock;
        double beatZero = clock.WallTime;
        for (long beat = 1; ; beat++)
        {
            PlayUnits(beatZero + (beat - 1) * (double)_beatInterval);
            Managers.Count += 1;
            _currentTime = 0f;
            double next = beatZero + beat * (double)_beatInterval;
            yield return new WaitUntil(() => clock.WallTime >= next - 1e-6);
        }
    }

    /// <summary>
    /// Shows the other look: its stage takes over every character's code and mute state from the
    /// shown one, the old stage empties and hides, and the mix starts again on a fresh beat.
    /// </summary>
    public void SwitchLook()
    {
        CancelPick();
        var oldStage = CurrentStage;
        var oldUnits = _units.ToArray();
        var oldTiles = Tiles(oldStage).ToDictionary(t => t.Code);
        _horror = !_horror;
        var stage = CurrentStage;
        stage.SetActive(true);
        FindUnits(stage);
        var tiles = Tiles(stage).ToDictionary(t => t.Code);
        TakeOverBadges(oldTiles, tiles);

        _holdChecks = true;
        TakeOverCharacters(oldUnits, tiles);
        _holdChecks = false;
        oldStage.SetActive(false);
        if (_units.Any(u => u is not null && u.On)) RestartMusic();
    }

    /// <summary>Each tile of the shown stage carries the reward and new badges of its twin on the old one.</summary>
    static void TakeOverBadges(Dictionary<int, CodeButton> oldTiles, Dictionary<int, CodeButton> tiles)
    {
        foreach (var (code, tile) in tiles)
        {
            if (oldTiles.TryGetValue(code, out var old))
            {
                tile.IsReward = old.IsReward;
                tile.IsNew = old.IsNew;
            }
            tile.Init();
        }
    }

    /// <summary>Each character of the shown stage takes the code and mute state of the one in its place on the old stage, which then empties.</summary>
    void TakeOverCharacters(SoundController?[] oldUnits, Dictionary<int, CodeButton> tiles)
    {
        for (int i = 0; i < SlotCount; i++)
        {
            var old = oldUnits[i];
            var unit = _units[i];
            if (old is null) continue;
            old.FinishRest();
            if (unit is null || old.Code == 0 || !tiles.TryGetValue(old.Code, out var tile)) continue;
            unit.FinishRest();
            bool on = old.On;
            tile.GiveTo(unit);
            if (!on) unit.OffUnit(false);
        }
        foreach (var old in oldUnits)
        {
            if (old is null || old.Code == 0) continue;
            old.ResetUnitImmediately();
        }
    }

    /// <summary>Picks <paramref name="tile"/> for a click on a character, or lets it go when it was the picked one.</summary>
    public void TogglePick(CodeButton tile)
    {
        bool same = _picked == tile;
        CancelPick();
        if (same) return;
        _picked = tile;
        tile.ShowPicked(true);
        Say("Now click a character to give it this sound.");
    }

    /// <summary>Lets go of the picked tile; false when none was picked.</summary>
    public bool CancelPick()
    {
        if (_picked is null) return false;
        _picked.ShowPicked(false);
        _picked = null;
        return true;
    }

    /// <summary>A click on a character while a tile is picked drops it there; false (the click acts as usual) when none is.</summary>
    public bool DropPickedTile(SoundController slot)
    {
        if (_picked is null) return false;
        var tile = _picked;
        CancelPick();
        Say("");
        tile.DropOn(slot);
        return true;
    }

    /// <summary>Writes four beats of the mix as it sounds into the save folder's "Exports", and says where it went.</summary>
    public void ExportMix()
    {
        var sounding = _units.Where(u => u is not null && u.On).Cast<SoundController>().ToList();
        if (sounding.Count == 0)
        {
            Say("Nothing plays yet: give a character a sound first.");
            return;
        }
        Say(MixExport.Write(sounding, _beatInterval, _mixLevel, EngineContext.Current.Options.SaveDirectory));
    }

    /// <summary>Shows a note to the player under the shelf for a few seconds; "" takes it away.</summary>
    internal void Say(string text) => _note.Say(text);

    /// <summary>Answers a press that cannot act: <paramref name="pressed"/> shakes, and the note says why.</summary>
    internal void Refuse(string text, Transform pressed) => _note.Refuse(text, pressed);

    void FindUnits(GameObject stage)
    {
        for (int i = 0; i < SlotCount; i++)
            _units[i] = stage.Transform.Find(string.Format(CultureInfo.InvariantCulture, SlotName, i))?.GameObject.GetComponent<SoundController>();
    }

    IEnumerable<CodeButton> Tiles(GameObject stage)
    {
        var shelf = stage.Transform.Find(ShelfName);
        if (shelf is null) yield break;
        int count = Math.Min(_unitCount, shelf.ChildCount);
        for (int i = 0; i < count; i++)
        {
            var tile = shelf.GetChild(i).GameObject.GetComponent<CodeButton>();
            if (tile is not null) yield return tile;
        }
    }

    static IReadOnlyList<int> NewUnitList() => Managers.Game.MainUI?.NewUnitList ?? [];
}
