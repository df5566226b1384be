using Zorbel.Engine;
using Zorbel.Game.Loading;
using Zorbel.Game.MainScreen;
using Zorbel.Game.Services;

namespace Zorbel.Game.Scenes;

/// <summary>The object "Platform" of the game scene: the consent request, the store review, and the connectivity watchdog with its alert as child 0, and the pause of a run when the window loses the focus with its card as child 1.</summary>
public static class PlatformServicesBuilder
{
    public static GameObject Build()
    {
        var platform = new GameObject("Platform");
        platform.AddComponent<GDPR>();
        platform.AddComponent<StoreReview>();
        platform.AddComponent<InternetConnectionChecker>().connectionAlert = ConnectionAlertBuilder.Build(platform.Transform);
        platform.AddComponent<PauseOnFocusLoss>().ShowOnPause(PauseCardBuilder.Build(platform.Transform));
        return platform;
    }
}
