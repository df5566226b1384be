using System.Collections;

namespace Zorbel.Engine.Coroutines;

/// <summary>
/// A running routine. Yield null for the next frame, <see cref="WaitForSeconds"/>,
/// <see cref="WaitForSecondsRealtime"/>, <see cref="WaitUntil"/>, another
/// <see cref="IEnumerator"/> (run to its end first) or another <see cref="Coroutine"/>
/// (wait until it ends). The handle stays valid after the routine ends; stopping it then does nothing.
/// </summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Behaviour Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal int StartFrame;
    internal WaitKind Kind;
    /// <summary>The clock reading (game or real, by <see cref="Kind"/>) a timed wait ends at.</summary>
    internal double EndTime;
    internal Func<bool>? Condition;
    internal Coroutine? Awaited;

    public void Stop() => IsRunning = false;

    internal void Finish()
    {
        IsRunning = false;
        Stack.Clear();
        Condition = null;
        Awaited = null;
    }

    internal enum WaitKind { NextFrame, GameSeconds, RealSeconds, Until, Other }
}
