namespace Zorbel.Engine;

/// <summary>The current context's scenes, for game code: the active scene, loads and the notice of a loaded scene.</summary>
public static class SceneManagement
{
    static SceneManager Scenes => EngineContext.Current.Scenes;

    public static Scene ActiveScene => Scenes.ActiveScene;

    /// <inheritdoc cref="SceneManager.LoadSceneAsync"/>
    public static AsyncOperation LoadSceneAsync(string name) => Scenes.LoadSceneAsync(name);

    /// <summary>Raised on the main thread after a scene was built and activated.</summary>
    public static event Action<Scene> SceneLoaded
    {
        add => Scenes.SceneLoaded += value;
        remove => Scenes.SceneLoaded -= value;
    }
}
