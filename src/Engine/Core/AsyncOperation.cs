namespace Zorbel.Engine;

/// <summary>
/// A scene load in progress. <see cref="Progress"/> climbs to 0.9 over a few frames and holds
/// there until <see cref="AllowSceneActivation"/> is true; the scene is then built, progress
/// becomes 1 and <see cref="IsDone"/> true.
/// </summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(string sceneName, int framesToLoad)
    {
        SceneName = sceneName;
        FramesToLoad = Math.Max(1, framesToLoad);
    }

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;

    internal int FramesToLoad { get; }
    internal int FramesLoaded { get; set; }

    /// <summary>Runs once, on the main thread, after the scene was activated.</summary>
    public event Action<AsyncOperation>? Completed;

    internal void RaiseCompleted(SceneManager scenes) => scenes.Notify(Completed, this, "load-completed");
}
