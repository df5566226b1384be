namespace Zorbel.Engine;

/// <summary>
/// Runs the handlers of behaviours at the documented points of the frame, keeps the per-frame
/// lists, and carries out queued destruction at the end of the frame. An exception thrown by a
/// handler is logged with the object's name and the frame goes on.
/// </summary>
internal sealed class Lifecycle
{
    readonly EngineKernel _kernel;
    readonly List<Behaviour> _pendingStarts = new();
    readonly List<EngineObject> _destroyQueue = new();
    readonly List<(EngineObject Target, double EndTime)> _delayedDestroys = new();

    public FrameList<Behaviour> Updatables { get; } = new();
    public FrameList<Behaviour> LateUpdatables { get; } = new();
    public FrameList<Behaviour> PauseHandlers { get; } = new();

    public Lifecycle(EngineKernel kernel) => _kernel = kernel;

    /// <summary>Runs a handler, logging instead of letting an exception escape into the frame.</summary>
    public void Guard(Component component, string handler, Action action)
    {
        try { action(); }
        catch (Exception ex) { LogFailure(component, handler, ex); }
    }

    public void LogFailure(Component component, string handler, Exception ex)
    {
        _kernel.Log.Error($"{ex.GetType().Name} in {SafeName(component)}.{component.GetType().Name}.{handler}: {ex.Message}\n{ex.StackTrace}");
    }

    static string SafeName(Component c)
    {
        try { return c.GameObject.Name; } catch (InvalidOperationException) { return "(detached)"; }
    }

    /// <summary>An object (and its subtree) just became live: awake and enable every component, depth first.</summary>
    public void ActivateTree(GameObject go)
    {
        if (!go.IsLive) return;
        // Handlers may add, remove or re-parent objects: walk the tree as it was when the change began.
        foreach (var c in go.Components.ToArray()) ActivateComponent(c);
        foreach (var child in go.Transform.Children.ToArray())
            if (child.Parent == go.Transform && child.GameObject.ActiveSelf) ActivateTree(child.GameObject);
    }

    public void ActivateComponent(Component c)
    {
        if (c.IsDestroyed || !c.GameObject.IsLive) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Guard(c, nameof(Component.Awake), c.Awake);
            if (c.IsDestroyed || !c.GameObject.IsLive) return;
        }
        RefreshEnabled(c);
    }

    /// <summary>Brings the enable handler in line with "enabled and live".</summary>
    public void RefreshEnabled(Component c)
    {
        bool shouldRun = c.Enabled && c.GameObject.IsLive && !c.IsDestroyed;
        if (shouldRun == c.EnabledHandlerRan) return;
        c.EnabledHandlerRan = shouldRun;
        if (shouldRun)
        {
            Guard(c, nameof(Component.OnEnable), c.OnEnable);
            if (c is Behaviour b) Register(b);
        }
        else
        {
            c.EnabledHandlerRan = true;
            Disable(c);
        }
    }

    void Register(Behaviour b)
    {
        if (!b.Started)
        {
            if (!b.StartQueued) { b.StartQueued = true; _pendingStarts.Add(b); }
            return;
        }
        AddToFrameLists(b);
    }

    void AddToFrameLists(Behaviour b)
    {
        if (b.InFrameLists) return;
        b.InFrameLists = true;
        if (b is IUpdatable) Updatables.Add(b);
        if (b is ILateUpdatable) LateUpdatables.Add(b);
        if (b is IApplicationPauseHandler) PauseHandlers.Add(b);
    }

    void Unregister(Behaviour b)
    {
        b.InFrameLists = false;
        if (b is IUpdatable) Updatables.Remove(b);
        if (b is ILateUpdatable) LateUpdatables.Remove(b);
        if (b is IApplicationPauseHandler) PauseHandlers.Remove(b);
    }

    /// <summary>An object (and its subtree) stopped being live: disable every component, stop the coroutines.</summary>
    public void DeactivateTree(GameObject go)
    {
        foreach (var child in go.Transform.Children.ToArray())
            if (child.Parent == go.Transform) DeactivateTree(child.GameObject);
        foreach (var c in go.Components.ToArray())
        {
            Disable(c);
            if (c is Behaviour b) _kernel.Coroutines.StopAll(b);
        }
    }

    void Disable(Component c)
    {
        if (!c.EnabledHandlerRan) return;
        c.EnabledHandlerRan = false;
        if (c is Behaviour b) Unregister(b);
        Guard(c, nameof(Component.OnDisable), c.OnDisable);
    }

    /// <summary>Starts every behaviour enabled since the last call, in the order they were enabled.</summary>
    public void RunPendingStarts()
    {
        // Starts may enable more behaviours; those start in this same pass.
        for (int i = 0; i < _pendingStarts.Count; i++)
        {
            var b = _pendingStarts[i];
            b.StartQueued = false;
            if (b.Started || !b.IsActiveAndEnabled || b.IsDestroyed) continue;
            b.Started = true;
            Guard(b, nameof(Behaviour.Start), b.Start);
            if (b.IsActiveAndEnabled) AddToFrameLists(b);
        }
        _pendingStarts.Clear();
    }

    public void RunUpdates()
    {
        Updatables.BeginIteration();
        for (int i = 0; i < Updatables.Count; i++)
        {
            var b = Updatables[i];
            if (b is null) continue;
            try { ((IUpdatable)b).Update(); }
            catch (Exception ex) { LogFailure(b, "Update", ex); }
        }
    }

    public void RunLateUpdates()
    {
        LateUpdatables.BeginIteration();
        for (int i = 0; i < LateUpdatables.Count; i++)
        {
            var b = LateUpdatables[i];
            if (b is null) continue;
            try { ((ILateUpdatable)b).LateUpdate(); }
            catch (Exception ex) { LogFailure(b, "LateUpdate", ex); }
        }
    }

    public void NotifyPause(bool paused)
    {
        PauseHandlers.BeginIteration();
        for (int i = 0; i < PauseHandlers.Count; i++)
        {
            var b = PauseHandlers[i];
            if (b is null) continue;
            try { ((IApplicationPauseHandler)b).OnApplicationPause(paused); }
            catch (Exception ex) { LogFailure(b, "OnApplicationPause", ex); }
        }
    }

    public void QueueDestroy(EngineObject obj, float delaySeconds)
    {
        if (delaySeconds > 0f) { _delayedDestroys.Add((obj, _kernel.Clock.Time + delaySeconds)); return; }
        if (obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Queues the delayed destructions whose game time has come, in the frame a wait of the same length would end.</summary>
    public void RunDueDestroys()
    {
        double now = _kernel.Clock.Time;
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, endTime) = _delayedDestroys[i];
            if (!TimeTarget.IsReached(now, endTime)) continue;
            _delayedDestroys.RemoveAt(i);
            QueueDestroy(target, 0f);
        }
    }

    /// <summary>End of frame: every queued object goes, including those queued by the destroy handlers themselves.</summary>
    public void ProcessDestroyQueue()
    {
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    /// <summary>Disables, then destroys: all disable handlers of the subtree run before any destroy handler.</summary>
    public void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                DeactivateTree(go);
                DestroyTree(go);
                if (go.Transform.Parent is not null) go.Transform.DetachFromParentInternal();
                else go.Scene?.RemoveRoot(go);
                break;
            case Transform t:
                DestroyNow(t.GameObject);
                break;
            case Component c:
                Disable(c);
                if (c is Behaviour bh) _kernel.Coroutines.StopAll(bh);
                c.IsDestroyed = true;
                if (c.Awoken) Guard(c, nameof(Component.OnDestroy), c.OnDestroy);
                c.GameObject.RemoveComponent(c);
                break;
        }
    }

    void DestroyTree(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var c in go.Components.ToArray())
        {
            c.IsDestroyed = true;
            if (c is Behaviour b) _kernel.Coroutines.StopAll(b);
            if (c.Awoken) Guard(c, nameof(Component.OnDestroy), c.OnDestroy);
        }
        foreach (var child in go.Transform.Children.ToArray()) DestroyTree(child.GameObject);
    }
}
