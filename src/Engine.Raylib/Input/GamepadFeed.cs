using System.Numerics;
using Raylib_cs;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Queues one gamepad into the engine's input once per frame: the first pad the library has,
/// kept for as long as it stays. Buttons are compared with last frame's, the left stick gets a
/// dead zone (and y up). A pad plugged in mid-game is taken up from the next frame; one pulled
/// out lets go of everything it held, and the log says either once. Main thread only.
/// </summary>
public sealed class GamepadFeed(IGamepadReader pads)
{
    /// <summary>The pad numbers the library gives its pads.</summary>
    const int PadSlots = 4;

    /// <summary>Sticks rest a little off the middle; nearer than this counts as the middle.</summary>
    public const float DeadZone = 0.2f;

    static readonly (PadButton Pad, GamepadButton Raylib)[] s_buttons =
    [
        (PadButton.A, GamepadButton.RightFaceDown),
        (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft),
        (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.LB, GamepadButton.LeftTrigger1),
        (PadButton.RB, GamepadButton.RightTrigger1),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Back, GamepadButton.MiddleLeft),
        (PadButton.Up, GamepadButton.LeftFaceUp),
        (PadButton.Down, GamepadButton.LeftFaceDown),
        (PadButton.Left, GamepadButton.LeftFaceLeft),
        (PadButton.Right, GamepadButton.LeftFaceRight),
    ];

    readonly bool[] _held = new bool[s_buttons.Length];
    int _pad = -1;
    Vector2 _stick;

    public void Poll(InputState input, Log log)
    {
        if (_pad >= 0 && !pads.IsAvailable(_pad))
        {
            log.Info($"Gamepad {_pad} went away.");
            Array.Clear(_held);
            _stick = Vector2.Zero;
            _pad = -1;
            input.QueuePadGone();
        }
        if (_pad < 0 && !TryFind(log)) return;
        for (int i = 0; i < s_buttons.Length; i++)
        {
            bool down = pads.IsDown(_pad, s_buttons[i].Raylib);
            if (down == _held[i]) continue;
            _held[i] = down;
            if (down) input.QueuePadButtonDown(s_buttons[i].Pad);
            else input.QueuePadButtonUp(s_buttons[i].Pad);
        }
        var stick = WithDeadZone(new Vector2(pads.Axis(_pad, GamepadAxis.LeftX), 0f - pads.Axis(_pad, GamepadAxis.LeftY)));
        if (stick == _stick) return;
        _stick = stick;
        input.QueueLeftStick(stick);
    }

    bool TryFind(Log log)
    {
        for (int pad = 0; pad < PadSlots; pad++)
        {
            if (!pads.IsAvailable(pad)) continue;
            _pad = pad;
            log.Info($"Gamepad {pad} is here: \"{pads.Name(pad)}\".");
            return true;
        }
        return false;
    }

    /// <summary>Inside the dead zone the middle; beyond it the rest of the way scaled back to 0..1, so steering starts gently.</summary>
    public static Vector2 WithDeadZone(Vector2 raw)
    {
        if (float.IsNaN(raw.X) || float.IsNaN(raw.Y)) return Vector2.Zero;
        float length = raw.Length();
        if (length <= DeadZone) return Vector2.Zero;
        float scaled = Math.Min((length - DeadZone) / (1f - DeadZone), 1f);
        return raw / length * scaled;
    }
}
