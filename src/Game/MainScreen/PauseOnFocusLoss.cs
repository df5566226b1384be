using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Flow;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.MainScreen;

/// <summary>
/// A run stops when the window loses the focus (the player looked elsewhere), with a small
/// "Paused" card, and goes on at a click, a key or a pad button once the window has the focus again. Merge,
/// the menus and the music box wait for the player anyway and are never paused. The pause holds
/// the clock rather than the time scale, which the connectivity watchdog sets every frame; while
/// paused the card holds the input, so the resuming click or key does nothing else.
/// </summary>
public sealed class PauseOnFocusLoss : Behaviour, IUpdatable
{
    GameObject _pauseCard = null!;

    /// <summary>The card it shows; set once by the content.</summary>
    internal void ShowOnPause(GameObject card) => _pauseCard = card;

    public bool IsPaused => _pauseCard.ActiveSelf;

    public void Update()
    {
        if (!IsPaused)
        {
            if (!Application.IsFocused && IsRunning()) Pause();
            return;
        }
        var input = EngineContext.Current.Input;
        if (Application.IsFocused && input.IsTopCapture(this) && (input.PointerPressed || input.AnyKeyDown || input.AnyPadButtonDown)) Resume();
    }

    static bool IsRunning() => Managers.Existing is { Fault: null } && Managers.Game.State == GameState.Running;

    void Pause()
    {
        _pauseCard.SetActive(true);
        Time.IsHeld = true;
        OverlayInput.Capture(this, _pauseCard);
        Debug.Log("The run is paused: the window lost the focus.");
    }

    void Resume()
    {
        _pauseCard.SetActive(false);
        Time.IsHeld = false;
        EngineContext.Current.Input.Release(this);
        Debug.Log("The run goes on.");
    }

    protected override void OnDestroy()
    {
        EngineContext.Current.Input.Release(this);
        if (IsPaused) Time.IsHeld = false;
    }
}
