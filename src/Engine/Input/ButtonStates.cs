namespace Zorbel.Engine;

/// <summary>
/// Held, went-down and went-up flags of a set of buttons (keys or pad buttons) for one frame;
/// a press taken by one reader is no longer seen as gone down by the others.
/// </summary>
internal sealed class ButtonStates(int count)
{
    readonly bool[] _held = new bool[count];
    readonly bool[] _down = new bool[count];
    readonly bool[] _up = new bool[count];
    readonly bool[] _taken = new bool[count];
    readonly long[] _presses = new long[count];

    public bool Knows(int i) => (uint)i < (uint)_held.Length;
    public bool Held(int i) => Knows(i) && _held[i];
    public bool Down(int i) => Knows(i) && _down[i] && !_taken[i];
    public bool Up(int i) => Knows(i) && _up[i];

    /// <summary>How often the button has gone down since the set was made.</summary>
    public long Presses(int i) => Knows(i) ? _presses[i] : 0;

    /// <summary>True when the button went down this frame and nobody took that press yet; from now on nobody else sees it.</summary>
    public bool Take(int i)
    {
        if (!Down(i)) return false;
        _taken[i] = true;
        return true;
    }

    /// <summary>Applies one change; true when the button went down with it (a repeat while held does not).</summary>
    public bool Apply(int i, bool pressed)
    {
        if (!Knows(i) || _held[i] == pressed) return false;
        _held[i] = pressed;
        if (pressed)
        {
            _down[i] = true;
            _presses[i]++;
        }
        else _up[i] = true;
        return pressed;
    }

    public void EndFrame()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        Array.Clear(_taken);
    }
}
