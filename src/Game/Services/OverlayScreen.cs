using Zorbel.Engine;
using Zorbel.Engine.UI;

namespace Zorbel.Game.Services;

/// <summary>
/// A stand-in's screen over the game (advertisement, consent form, rating dialog): while it is
/// shown it holds the input, so the game gets no keys and no presses, and of several such
/// screens only the one drawn in front takes a key.
/// </summary>
public abstract class OverlayScreen : Behaviour
{
    protected void ShowOverlay()
    {
        GameObject.SetActive(true);
        OverlayInput.Capture(this, GameObject);
    }

    protected void HideOverlay()
    {
        EngineContext.Current.Input.Release(this);
        GameObject.SetActive(false);
    }

    /// <summary>The key went down this frame and this screen is the one on top.</summary>
    protected bool TakesKey(KeyCode key)
    {
        var input = EngineContext.Current.Input;
        return input.IsTopCapture(this) && input.GetKeyDown(key);
    }

    protected override void OnDestroy() => EngineContext.Current.Input.Release(this);
}
