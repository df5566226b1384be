/*
 * Forwards each gamepad query straight to Raylib and stores nothing, so answers are as fresh as
 * Raylib's last event poll.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>The open window's gamepads through Raylib. Main thread only.</summary>
internal sealed class RaylibGamepads : IGamepadReader
{
    public bool IsAvailable(int pad) => IsGamepadAvailable(pad);
    /// <summary>
    /// The underscore variant returns a managed string, where the plain binding returns a native
    /// pointer.
    /// </summary>
    public string Name(int pad) => GetGamepadName_(pad);
    public bool IsDown(int pad, GamepadButton button) => IsGamepadButtonDown(pad, button);
    /// <summary>
    /// Passed on raw, with no dead zone applied here.
    /// </summary>
    public float Axis(int pad, GamepadAxis axis) => GetGamepadAxisMovement(pad, axis);
}
