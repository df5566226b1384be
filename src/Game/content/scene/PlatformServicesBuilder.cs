using Zorbel.Engine;
using Zorbel.Game.Services;

namespace Zorbel.Game.Content;

/// <summary>The object "Platform" of the game scene: the consent request and the store review.</summary>
public static class PlatformServicesBuilder
{
    public static GameObject Build()
    {
        var platform = new GameObject("Platform");
        platform.AddComponent<GDPR>();
        platform.AddComponent<StoreReview>();
        return platform;
    }
}
