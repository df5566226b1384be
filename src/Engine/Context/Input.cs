using System.Numerics;

namespace Zorbel.Engine;

/// <summary>
/// The current context's input, for game code. Mouse button 0 is the primary pointer button; other
/// buttons are never down. Positions are screen pixels from the bottom-left, y up.
/// </summary>
public static class Input
{
    static InputState State => EngineContext.Current.Input;

    /// <summary>The state game code may read: none while an overlay holds the input (see <see cref="InputState.Capture"/>).</summary>
    static InputState? Free => State.IsCaptured ? null : State;

    public static bool GetMouseButtonDown(int button) => button == 0 && Free?.PointerPressed == true;
    public static bool GetMouseButton(int button) => button == 0 && Free?.PointerHeld == true;
    public static bool GetMouseButtonUp(int button) => button == 0 && Free?.PointerReleased == true;

    /// <summary>The pointer position with z = 0.</summary>
    public static Vector3 MousePosition => new(State.PointerPosition, 0f);

    public static bool GetKeyDown(KeyCode key) => Free?.GetKeyDown(key) == true;
    public static bool GetKey(KeyCode key) => Free?.GetKey(key) == true;
    public static bool GetKeyUp(KeyCode key) => Free?.GetKeyUp(key) == true;

    public static bool GetPadButtonDown(PadButton button) => Free?.GetPadButtonDown(button) == true;
    public static bool GetPadButton(PadButton button) => Free?.GetPadButton(button) == true;
    public static bool GetPadButtonUp(PadButton button) => Free?.GetPadButtonUp(button) == true;

    /// <summary>The left stick, each axis from -1 to 1 with y up; zero while an overlay holds the input.</summary>
    public static Vector2 LeftStick => Free?.LeftStick ?? Vector2.Zero;

    /// <summary>Whether the player's last input came from the pad; see <see cref="InputState.PadInUse"/>.</summary>
    public static bool PadInUse => State.PadInUse;
}
