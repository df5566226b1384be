namespace Zorbel.Engine.Raylib;

/// <summary>
/// F3 shows or hides the frame readout. The host looks after the frame's tick, when the frame's
/// key flags are already cleared, so the switch counts F3's presses instead: an odd number since
/// it last looked flips it.
/// </summary>
public sealed class ReadoutSwitch
{
    public const KeyCode Key = KeyCode.F3;

    long _seenPresses;

    public bool Shown { get; private set; }

    public void Follow(InputState input)
    {
        long presses = input.PressCount(Key);
        if ((presses - _seenPresses) % 2 == 1) Shown = !Shown;
        _seenPresses = presses;
    }
}
