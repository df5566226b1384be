using Zorbel.Engine;
using Zorbel.Engine.UI;

namespace Zorbel.Game.Loading;

/// <summary>
/// The connectivity watchdog: every frame, without a connection it freezes game time and shows
/// the alert; with one it sets normal time and hides the alert. The game does not run offline.
/// Because it sets the time scale every frame, nothing else in the game may pause through it.
/// While the alert is up it holds the input, so no key or press reaches the frozen game.
/// </summary>
public sealed class InternetConnectionChecker : Behaviour, IUpdatable
{
    internal GameObject connectionAlert = null!;

    public void Update()
    {
        bool offline = Application.InternetReachability == NetworkReachability.NotReachable;
        Time.TimeScale = offline ? 0f : 1f;
        if (connectionAlert.ActiveSelf == offline) return;
        connectionAlert.SetActive(offline);
        if (offline) OverlayInput.Capture(this, connectionAlert);
        else EngineContext.Current.Input.Release(this);
        Debug.Log(offline
            ? "No internet connection: the game waits behind the no-connection alert."
            : "The internet connection is back: the game goes on.");
    }

    protected override void OnDestroy() => EngineContext.Current.Input.Release(this);
}
