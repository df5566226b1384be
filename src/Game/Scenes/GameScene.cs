using Zorbel.Engine;
using Zorbel.Game.Flow;
using Zorbel.Game.Kit;
using Zorbel.Game.Loading;
using Zorbel.Game.MainScreen;
using Zorbel.Game.Run;

namespace Zorbel.Game.Scenes;

/// <summary>
/// The scene "GameScene": the camera, the crowd, the road with the battle field, the main screen
/// and the hub. The hub comes last, so every piece it looks up exists when it starts.
/// </summary>
public static class GameScene
{
    public const string Name = SceneLoader.GameSceneName;

    public static void Build(Scene scene)
    {
        MainCameraBuilder.Build();
        CrowdBuilder.Build();
        RoadBuilder.Build();
        MainScreenBuilder.Build();
        PlatformServicesBuilder.Build();
        new GameObject("@Managers").AddComponent<Managers>();
        foreach (var root in scene.GetRootGameObjects()) ContentWiring.Check(root);
    }
}
