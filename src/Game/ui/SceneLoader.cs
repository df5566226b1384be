using Zorbel.Engine;
using Zorbel.Game.Content;

namespace Zorbel.Game.UI;

/// <summary>The boot scene's one job: when it first becomes active, the loading screen brings up the game scene.</summary>
public sealed class SceneLoader : Behaviour
{
    protected override void Start() => LoadingSceneController.Instance.LoadScene(GameScene.Name);
}
