using System.Collections;
using Zorbel.Game.Saves;
using Zorbel.Game.Kit;
using System.Globalization;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Battle;
using Zorbel.Game.Collection;
using Zorbel.Game.Flow;
using Zorbel.Game.MusicBox;
using Zorbel.Game.Services;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.MainScreen;

/// <summary>
/// The main screen on the scene object "UI": it turns every change of the game state into the
/// screens and music of that state, owns the pop-up layer, the gold and stage labels, the two
/// sound switches and the way in and out of the music box, and remembers which units are new
/// since the music box was last opened. The scene content hands it its pieces before the first
/// frame. Main thread only.
/// </summary>
public sealed class MainUIController : Behaviour, IMainScreen
{
    const float PopUpSeconds = 0.25f;
    const float EndingDelaySeconds = 1.5f;
    const float SoundOnVolume = 0.5f;
    const string MusicSwitchName = "BG";
    const string ClickSound = "Click";

    static readonly string[] s_readyCorners = ["Collection", "MusicBox"];

    /// <summary>The main screen's pieces, handed over once by its builder.</summary>
    public readonly record struct Parts(
        GameObject ReadyUI, GameObject PopUpUI, GameObject PopUpSettings, GameObject PopUpRunningOverUI,
        NewUnitUnlock PopUpNewCollectionUI, GameObject PopUpCollectionUI, GameObject TutorialUI, GameObject MergeUI,
        GameObject EndingUI, GameObject WinEffect, GameObject GoldUI, Text StageText, SoundUIController MusicBox, GameObject Review);

    GameObject _readyUI = null!;
    GameObject _popUpUI = null!;
    GameObject _popUpSettings = null!;
    GameObject _popUpRunningOverUI = null!;
    NewUnitUnlock _popUpNewCollectionUI = null!;
    GameObject _popUpCollectionUI = null!;
    GameObject _tutorialUI = null!;
    GameObject _mergeUI = null!;
    GameObject _endingUI = null!;
    GameObject _winEffect = null!;
    GameObject _goldUI = null!;
#pragma warning disable IDE1006 // the design names this field
    Text _StageText = null!;
#pragma warning restore IDE1006
    SoundUIController _musicBox = null!;
    GameObject _review = null!;
    int _musicBoxCounter;
    List<int> _newUnitList = new();

    readonly PopUpLayer _popUps = new();

    /// <summary>Takes the pieces its builder made; called once, as the screen is built.</summary>
    internal void Fit(Parts parts) =>
        (_readyUI, _popUpUI, _popUpSettings, _popUpRunningOverUI, _popUpNewCollectionUI, _popUpCollectionUI, _tutorialUI,
         _mergeUI, _endingUI, _winEffect, _goldUI, _StageText, _musicBox, _review) = parts;

    /// <summary>The pieces it was fitted with, for the tests and tools that press or read them.</summary>
    internal Parts Fitted => new(
        _readyUI, _popUpUI, _popUpSettings, _popUpRunningOverUI, _popUpNewCollectionUI, _popUpCollectionUI, _tutorialUI,
        _mergeUI, _endingUI, _winEffect, _goldUI, _StageText, _musicBox, _review);

    /// <summary>Music-box codes of the units that arrived since the music box was last opened, in order, repeats kept.</summary>
    public IReadOnlyList<int> NewUnitList => _newUnitList;

    /// <summary>Units counted since the music box was last opened.</summary>
    public int MusicBoxCounter => _musicBoxCounter;

    /// <summary>Whether a pop-up of the layer is open and not on its way out.</summary>
    public bool IsPopUpOpen => _popUps.HasOpen;

    /// <summary>Whether this pop-up of the layer is open and not on its way out.</summary>
    public bool IsShowing(GameObject popUp) => _popUps.IsOpen(popUp.Transform);

    public bool IsNewUnitShowing => IsShowing(_popUpNewCollectionUI.GameObject);

    public bool IsReviewShown => _review.ActiveSelf;

    public bool IsMusicBoxShown => _musicBox.GameObject.ActiveSelf;

    /// <summary>One of the main screen's own overlays (the pop-ups, the review prompt, the music box) holds the input on top, so the screen's keys are its.</summary>
    public bool HasTheKeys => IsOnTop(_popUpUI) || IsOnTop(_review) || IsOnTop(_musicBox.GameObject);

    static bool IsOnTop(GameObject overlay) => overlay.GetComponent<InputCaptureWhileShown>() is { IsOnTop: true };

    protected override void Start()
    {
        ChangeGoldText();
        if (Managers.IsFirst)
        {
            _musicBoxCounter = 0;
            _newUnitList = new List<int>();
            return;
        }
        _musicBoxCounter = SavedKeys.MusicBoxCounter.Load();
        _newUnitList = SavedKeys.NewUnitList.Load();
    }

    /// <summary>Shows the screens and starts the music of the current game state; called after every change of state.</summary>
    public void ChangeUI()
    {
        var sound = Managers.Sound;
        switch (Managers.Game.State)
        {
            case GameState.Ready:
                ClosePopUpUI(false);
                _endingUI.SetActive(false);
                _readyUI.SetActive(true);
                sound.PlayBG("Forest", true, false);
                break;
            case GameState.Running:
                _readyUI.SetActive(false);
                sound.PlayBG("Happy", true, false);
                break;
            case GameState.RunningOver:
                ShowPopUp(_popUpRunningOverUI);
                sound.PlayBG("Lose", false, false);
                break;
            case GameState.Merge:
                (Managers.IsFirst ? _tutorialUI : _mergeUI).SetActive(true);
                break;
            case GameState.Battle:
                _tutorialUI.SetActive(false);
                _mergeUI.SetActive(false);
                sound.PlayBG("Battle", false, false);
                break;
            case GameState.Win:
                StartCoroutine(coShowEnding(true));
                break;
            case GameState.Lose:
                StartCoroutine(coShowEnding(false));
                break;
        }
    }

    /// <summary>The celebration of a win, 1.5 s of game time, then the ending screen; a later change of state does not stop it.</summary>
    IEnumerator coShowEnding(bool win)
    {
        if (win)
        {
            _winEffect.SetActive(true);
            Managers.Sound.PlayBG("Win", false, false);
            foreach (var effect in _winEffect.GetComponentsInChildren<ParticleSystem>()) effect.Play();
        }
        yield return new WaitForSeconds(EndingDelaySeconds);
        if (!win) Managers.Sound.PlayBG("Lose", false, false);
        _endingUI.SetActive(true);
    }

    /// <summary>Shows the layer and scales <paramref name="go"/>, one of its children, up from nothing over 0.25 s.</summary>
    public void ShowPopUp(GameObject go)
    {
        _popUpUI.SetActive(true);
        go.SetActive(true);
        _popUps.Open(_popUpUI, go.Transform, PopUpSeconds);
    }

    /// <summary>
    /// Shrinks every shown pop-up of the layer over 0.25 s and then hides the layer, or hides it
    /// at once when none is shown; plays the click when asked. Closed pop-ups stay active at
    /// scale 0 under the hidden layer.
    /// </summary>
    public void ClosePopUpUI(bool soundOn)
    {
        if (!_popUps.Close(_popUpUI, PopUpSeconds, HideLayer)) HideLayer();
        if (soundOn) Managers.Sound.SpawnSound(ClickSound);
    }

    void HideLayer()
    {
        _popUpUI.SetActive(false);
        ShowReadyCorners(true);
    }

    /// <summary>Hands the gold to its counter; called whenever the gold changes. A counter that holds for a payment shows it once it lets go.</summary>
    public void ChangeGoldText() => _goldUI.GetComponentInChildren<GoldCounter>(true)?.Show(Managers.Game.Gold);

    /// <summary>
    /// Refreshes the stage label and, unless the player has been sent to the review already,
    /// raises the review prompt once at shown stage 4 and once at shown stage 8; called at every
    /// entry to Ready.
    /// </summary>
    public void ChangeStageText()
    {
        int shown = Managers.Game.StageText;
        _StageText.Value = string.Format(CultureInfo.InvariantCulture, "Stage {0}", shown);
        if (SavedKeys.IsReview.Load()) return;
        bool review4 = SavedKeys.Review4.Load();
        bool review7 = SavedKeys.Review7.Load();
        if (shown == 4 && !review4)
        {
            _review.SetActive(true);
            SavedKeys.Review4.Save(true);
        }
        else if (shown == 8 && !review7)
        {
            _review.SetActive(true);
            SavedKeys.Review7.Save(true);
        }
    }

    /// <summary>Gives the merge panel <paramref name="num"/> more free melee units; called at the start of every merge phase.</summary>
    public void SetFreeCount(int num) => _mergeUI.GetComponent<MergingUIController>()!.AddFreeCount(num);

    /// <summary>
    /// The run-over pop-up's retry: the same stage again. Only a lost run can be retried, so
    /// presses that arrive after the first one (the pop-up is still shrinking) do nothing.
    /// </summary>
    public void TryAgain()
    {
        if (Managers.Game.State != GameState.RunningOver) return;
        Managers.Sound.SpawnSound(ClickSound);
        Managers.Game.ToReadyState(false);
    }

    public void ShowSettings() => ShowWithClick(_popUpSettings);

    public void ShowCollection()
    {
        ShowWithClick(_popUpCollectionUI);
        ShowReadyCorners(false);
    }

    /// <summary>The Ready screen's corner buttons poke out around the tall book, so they step aside while it is open.</summary>
    void ShowReadyCorners(bool shown)
    {
        foreach (var name in s_readyCorners) _readyUI.Transform.Find(name)?.GameObject.SetActive(shown);
    }

    /// <summary>Opens the new-unit pop-up for a unit code never collected before.</summary>
    public void ShowNewCollection(int code)
    {
        _popUpNewCollectionUI.Init(code);
        ShowPopUp(_popUpNewCollectionUI.GameObject);
    }

    /// <summary>
    /// A sound switch: the one named "BG" turns the music off (volume 0) when it is above 0 and
    /// on (0.5) otherwise, any other the effects. Its first child shows the on state, its second
    /// the off state.
    /// </summary>
    public void OnOffSound(GameObject button)
    {
        var sound = Managers.Sound;
        bool music = button.Name == MusicSwitchName;
        float volume = music ? sound.BGSound : sound.EffectSound;
        float next = volume > 0f ? 0f : SoundOnVolume;
        if (music) sound.BGSound = next;
        else sound.EffectSound = next;
        bool on = next > 0f;
        button.Transform.GetChild(0).GameObject.SetActive(on);
        button.Transform.GetChild(1).GameObject.SetActive(!on);
    }

    /// <summary>Opens the music box: the music falls silent, the tiles mark what is new, and the news are cleared and stored.</summary>
    public void OnMusicBox()
    {
        if (IsMusicBoxShown) return;
        _musicBox.GameObject.SetActive(true);
        Managers.Sound.StopBG();
        _musicBox.Init();
        _newUnitList.Clear();
        _musicBoxCounter = 0;
        SavedKeys.MusicBoxCounter.Save(_musicBoxCounter);
        SavedKeys.NewUnitList.Save(_newUnitList);
    }

    /// <summary>Closes the music box: its beat stops, its sounding slots empty, and the music comes back.</summary>
    public void OffMusicBox()
    {
        if (!IsMusicBoxShown) return;
        _musicBox.CancelPick();
        _musicBox.StopMusic();
        _musicBox.ResetUnits();
        Managers.Sound.PlayBG();
        _musicBox.GameObject.SetActive(false);
    }

    /// <summary>Records that the unit <paramref name="code"/> is new for the music box; called when the new-unit pop-up has closed.</summary>
    public void NewUnitCountUp(int code)
    {
        _musicBoxCounter++;
        _newUnitList.Add(Managers.Collection.MergeToMusicBox(code));
        SavedKeys.MusicBoxCounter.Save(_musicBoxCounter);
        SavedKeys.NewUnitList.Save(_newUnitList);
    }

    /// <summary>Hides the review prompt.</summary>
    public void CloseReview() => _review.SetActive(false);

    /// <summary>The prompt's accept button: the prompt closes and the store review starts.</summary>
    public void AcceptReview()
    {
        CloseReview();
        StoreReview.Instance?.LaunchReview();
    }

    /// <summary>Opening a pop-up that is open already would only click again and restart its scale-in.</summary>
    void ShowWithClick(GameObject popUp)
    {
        if (_popUps.IsOpen(popUp.Transform)) return;
        ShowPopUp(popUp);
        Managers.Sound.SpawnSound(ClickSound);
    }
}
