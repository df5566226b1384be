using System.Numerics;

namespace Zorbel.Engine;

/// <summary>
/// The current context's input, for game code. Button 0 is the primary pointer button; other
/// buttons are never down. Positions are screen pixels from the bottom-left, y up.
/// </summary>
public static class Input
{
    static InputState State => EngineContext.Current.Input;

    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerPressed;
    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerReleased;

    /// <summary>The pointer position with z = 0.</summary>
    public static Vector3 MousePosition => new(State.PointerPosition, 0f);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
}
