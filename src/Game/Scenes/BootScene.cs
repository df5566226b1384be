using Zorbel.Engine;
using Zorbel.Game.Loading;
using Zorbel.Game.Services;

namespace Zorbel.Game.Scenes;

/// <summary>
/// The boot scene: the backdrop in the game's colours, drawn from the first frame so the window
/// is never black while the loading screen fades in over it; the ad service, which lives from the
/// boot on; and the loader that brings up "GameScene".
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Build(Scene scene)
    {
        var backdrop = new GameObject("Backdrop");
        backdrop.AddComponent<Zorbel.Engine.UI.Canvas>();
        LoadingBackdrop.Sky(backdrop.Transform).RaycastTarget = true;
        LoadingBackdrop.Title(backdrop.Transform);
        new GameObject("ADMob").AddComponent<ADMob>();
        new GameObject("SceneLoader").AddComponent<SceneLoader>();
    }
}
