using Zorbel.Engine;

namespace Zorbel.Game.Loading;

/// <summary>The boot scene's one job: when it first becomes active, the loading screen brings up the game scene.</summary>
public sealed class SceneLoader : Behaviour
{
    /// <summary>The scene the game plays in.</summary>
    public const string GameSceneName = "GameScene";

    protected override void Start() => LoadingSceneController.Instance.LoadScene(GameSceneName);
}
