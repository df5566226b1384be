using Zorbel.Engine;
using Zorbel.Engine.UI;

namespace Zorbel.Game.Kit;

/// <summary>
/// Holds the input capture while its object is shown, so the game's <see cref="Input"/>, and with
/// it the road and the keys of the screens below, sees no press and no key while it is up. The
/// screen it belongs to reads its own keys while it is on top (<see cref="IsOnTop"/>).
/// </summary>
public sealed class InputCaptureWhileShown : Behaviour
{
    /// <summary>Whether this capture is the one on top, so its screen takes the keys.</summary>
    public bool IsOnTop => EngineContext.Current.Input.IsTopCapture(this);

    protected override void OnEnable() => OverlayInput.Capture(this, GameObject);

    protected override void OnDisable() => EngineContext.Current.Input.Release(this);
}
