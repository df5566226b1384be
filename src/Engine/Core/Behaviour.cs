using System.Collections;
using Zorbel.Engine.Coroutines;

namespace Zorbel.Engine;

/// <summary>
/// A component with game logic. Besides the handlers of <see cref="Component"/> it gets
/// <see cref="Start"/> once, before its first frame update, and can run coroutines, which stop
/// when its object is hidden or destroyed. Per-frame work comes from the small interfaces
/// <see cref="IUpdatable"/> and <see cref="ILateUpdatable"/>; trigger and pointer events from
/// their own interfaces.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }

    /// <summary>In the per-frame lists now; guards against a second entry when it is re-enabled inside its own start.</summary>
    internal bool InFrameLists { get; set; }

    protected internal virtual void Start() { }

    internal override void ResetEngineState()
    {
        Started = false;
        StartQueued = false;
        InFrameLists = false;
    }

    /// <summary>Runs a coroutine owned by this behaviour. Refused (null, with an error line) when the object is not live.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => EngineKernel.Current.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    public void StopAllCoroutines() => EngineKernel.Current.Coroutines.StopAll(this);
}
