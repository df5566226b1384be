using Zorbel.Engine;
using Zorbel.Game.Collection;
using Zorbel.Game.Flow;
using Zorbel.Game.Kit;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Run;
using Zorbel.Game.Battle;

namespace Zorbel.Game.MainScreen;

/// <summary>
/// The keyboard and pad habits of the desktop, next to the main screen on "UI". Escape or the
/// pad's B backs out of whatever is on top: the review prompt, then the open pop-up (the
/// new-unit pop-up through its own close, the run-over pop-up through its retry, which is its
/// only way out, the collection book's large picture before the book), then a unit in hand on
/// the board (put back), then the music box (a tile picked there is let go first); with nothing
/// open in Ready it opens the settings. The main action (Space, the pad's Start) in Ready, with
/// nothing over the road, starts the run as a tap on the road does. E in the music box saves its
/// mix. During a run the arrows and the D-pad steer, so the keyboard and pad focus stands aside.
/// </summary>
public sealed class MainScreenKeys : Behaviour, IUpdatable
{
    /// <summary>The keys' pieces, handed over once by its builder: the main screen beside it.</summary>
    public readonly record struct Parts(MainUIController MainUI);

    MainUIController _mainUI = null!;

    /// <summary>Takes the pieces its builder made; called once, as the screen is built.</summary>
    internal void Fit(Parts parts) => _mainUI = parts.MainUI;

    public void Update()
    {
        EngineContext.Current.Ui.Focus.Suspended = Managers.Game.State == GameState.Running;
        // Behind the main screen's own overlays the keys are still the screen's; behind anything else, not.
        var input = EngineContext.Current.Input;
        if (input.IsCaptured && !_mainUI.HasTheKeys) return;
        if (PlayerControls.Back(input)) Back(_mainUI);
        else if (input.GetKeyDown(KeyCode.E) && _mainUI.IsMusicBoxShown) _mainUI.Fitted.MusicBox.ExportMix();
        else if (!input.IsCaptured && PlayerControls.MainAction(input) && Managers.Game.State == GameState.Ready) Managers.Game.ChibiController?.StartRun();
    }

    static void Back(MainUIController mainUI)
    {
        var parts = mainUI.Fitted;
        if (mainUI.IsReviewShown) mainUI.CloseReview();
        else if (mainUI.IsShowing(parts.PopUpNewCollectionUI.GameObject)) parts.PopUpNewCollectionUI.ClosePopUp();
        else if (mainUI.IsShowing(parts.PopUpRunningOverUI)) mainUI.TryAgain();
        else if (mainUI.IsPopUpOpen)
        {
            if (!CloseLargePicture(mainUI, parts.PopUpCollectionUI)) mainUI.ClosePopUpUI(true);
        }
        else if (Managers.Game.Board.IsPickedByFocus) Managers.Game.Board.CancelPick();
        else if (mainUI.IsMusicBoxShown)
        {
            if (!parts.MusicBox.CancelPick()) mainUI.OffMusicBox();
        }
        else if (Managers.Game.State == GameState.Ready) mainUI.ShowSettings();
    }

    /// <summary>The collection book's large picture goes first, back to the book's list.</summary>
    static bool CloseLargePicture(MainUIController mainUI, GameObject collection) =>
        mainUI.IsShowing(collection) && collection.GetComponent<CollectionUIController>() is { } book && book.CloseLargePicture();
}
