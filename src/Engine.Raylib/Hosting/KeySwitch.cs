namespace Zorbel.Engine.Raylib;

/// <summary>
/// A key that flips something of the host's: F3 the frame readout, F11 full screen. The host
/// looks after the frame's tick, when the frame's key flags are already cleared, so the switch
/// counts the key's presses instead: an odd number since it last looked flips it.
/// </summary>
public sealed class KeySwitch(KeyCode key)
{
    long _seenPresses;

    public bool On { get; private set; }

    /// <summary>Looks at the presses since the last call; true when they flipped the switch.</summary>
    public bool Follow(InputState input)
    {
        long presses = input.PressCount(key);
        bool flipped = (presses - _seenPresses) % 2 == 1;
        _seenPresses = presses;
        if (flipped) On = !On;
        return flipped;
    }
}
