namespace Zorbel.Engine;

/// <summary>
/// Scenes by name. A scene is built by the code registered under its name. Loading a scene
/// destroys the objects of the scenes loaded before it, except those moved to the persistent
/// scene, then builds the new one and raises <see cref="SceneLoaded"/>. A builder that throws
/// (broken content, memory run out) leaves a scene whose pieces would fail every frame: what it
/// built is taken down, <see cref="BuildFault"/> names the scene, and <see cref="SceneBuildFailed"/>
/// lets the content show why.
/// </summary>
public sealed class SceneManager
{
    readonly EngineKernel _kernel;
    readonly Dictionary<string, Action<Scene>> _builders = new();
    readonly List<AsyncOperation> _asyncLoads = new();
    readonly Scene _persistent = new("DontDestroyOnLoad");
    Scene _active = new("Untitled");

    internal SceneManager(EngineKernel kernel) => _kernel = kernel;

    public Scene ActiveScene => _active;

    /// <summary>Raised after a scene was built and activated.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised, with the error line, when a scene's builder threw; before <see cref="SceneLoaded"/> of the emptied scene.</summary>
    public event Action<string>? SceneBuildFailed;

    /// <summary>"the scene 'NAME'" of the first scene whose builder threw, or null while none did.</summary>
    public string? BuildFault { get; private set; }

    /// <summary>Registers how a scene is built; the builder creates its objects in the scene it is given (the active scene).</summary>
    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;

    public bool HasScene(string name) => _builders.ContainsKey(name);

    /// <summary>Loads a scene at once. An unknown name logs an error and changes nothing.</summary>
    public void LoadScene(string name)
    {
        if (!_builders.TryGetValue(name, out var builder))
        {
            _kernel.Log.Error($"Scene '{name}' is not registered.");
            return;
        }
        var old = _active;
        old.IsLoaded = false;
        foreach (var root in old.AllRoots.ToList()) _kernel.Lifecycle.DestroyNow(root);
        _active = new Scene(name);
        try { builder(_active); }
        catch (Exception ex) { TakeDown(name, ex); }
        Notify(SceneLoaded, _active, "scene-loaded");
    }

    void TakeDown(string name, Exception ex)
    {
        _kernel.Log.Info($"Where building the scene '{name}' broke:\n{ex}");
        string line = $"The scene '{name}' could not be built ({ex.GetType().Name}: {ex.Message}); what was built of it is taken down.";
        _kernel.Log.Error(line);
        foreach (var root in _active.AllRoots.ToList()) _kernel.Lifecycle.DestroyNow(root);
        BuildFault ??= $"the scene '{name}'";
        Notify(SceneBuildFailed, line, "scene-build-failed");
    }

    /// <summary>Calls every handler of a notice, each guarded, so one failing listener neither stops the others nor the frame.</summary>
    internal void Notify<T>(Action<T>? handlers, T argument, string notice)
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action<T>)handler)(argument); }
            catch (Exception ex) when (handler.Target is Component owner) { _kernel.Lifecycle.LogFailure(owner, notice, ex); }
            catch (Exception ex) { _kernel.Log.Error($"{ex.GetType().Name} in a {notice} handler: {ex.Message}\n{ex.StackTrace}"); }
        }
    }

    /// <summary>Loads a scene over several frames; see <see cref="AsyncOperation"/>.</summary>
    public AsyncOperation LoadSceneAsync(string name, int framesToLoad = 10)
    {
        var op = new AsyncOperation(name, framesToLoad);
        if (!_builders.ContainsKey(name)) _kernel.Log.Error($"Scene '{name}' is not registered.");
        else _asyncLoads.Add(op);
        return op;
    }

    /// <summary>Advances the loads in progress; called once per frame by the context.</summary>
    internal void StepAsyncLoads()
    {
        for (int i = 0; i < _asyncLoads.Count; i++)
        {
            var op = _asyncLoads[i];
            if (op.FramesLoaded < op.FramesToLoad)
            {
                op.FramesLoaded++;
                op.Progress = 0.9f * op.FramesLoaded / op.FramesToLoad;
                continue;
            }
            if (!op.AllowSceneActivation) continue;
            _asyncLoads.RemoveAt(i--);
            LoadScene(op.SceneName);
            op.Progress = 1f;
            op.IsDone = true;
            op.RaiseCompleted(this);
        }
    }

    internal void MoveToPersistent(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.Scene == _persistent) return;
        root.Scene?.RemoveRoot(root);
        SetSceneOfTree(root, _persistent);
        _persistent.AddRoot(root);
    }

    static void SetSceneOfTree(GameObject go, Scene scene)
    {
        go.Scene = scene;
        foreach (var child in go.Transform.Children) SetSceneOfTree(child.GameObject, scene);
    }

    IEnumerable<Scene> LoadedScenes()
    {
        yield return _active;
        yield return _persistent;
    }

    internal GameObject? FindActiveByName(string name)
    {
        if (name.Contains('/'))
        {
            var parts = name.Split('/', 2);
            foreach (var scene in LoadedScenes())
                foreach (var root in scene.AllRoots)
                    if (root.Name == parts[0] && root.HideFlags == HideFlags.None && root.ActiveInHierarchy)
                    {
                        var t = root.Transform.Find(parts[1]);
                        if (t is not null && t.GameObject.ActiveInHierarchy) return t.GameObject;
                    }
            return null;
        }
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.AllRoots)
            {
                if (root.HideFlags != HideFlags.None || root.IsDestroyed) continue;
                var found = FindInTree(root, name);
                if (found is not null) return found;
            }
        return null;
    }

    static GameObject? FindInTree(GameObject go, string name)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return null;
        if (go.Name == name) return go;
        // By index, as the searches can run every frame: no enumerator per object visited.
        for (int i = 0; i < go.Transform.ChildCount; i++)
        {
            var found = FindInTree(go.Transform.GetChild(i).GameObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    internal GameObject? FindActiveByTag(string tag)
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.AllRoots)
            {
                if (root.HideFlags != HideFlags.None) continue;
                var found = FindTagInTree(root, tag);
                if (found is not null) return found;
            }
        return null;
    }

    static GameObject? FindTagInTree(GameObject go, string tag)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return null;
        if (go.Tag == tag) return go;
        for (int i = 0; i < go.Transform.ChildCount; i++)
        {
            var found = FindTagInTree(go.Transform.GetChild(i).GameObject, tag);
            if (found is not null) return found;
        }
        return null;
    }

    internal List<T> FindComponents<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.AllRoots)
                if (!root.IsDestroyed) root.CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Every live root object of the loaded scenes, hidden ones included; for the renderer and tools.</summary>
    internal IEnumerable<GameObject> AllLiveRoots()
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.AllRoots)
                if (!root.IsDestroyed) yield return root;
    }
}
