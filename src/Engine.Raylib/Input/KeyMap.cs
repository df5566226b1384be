/*
 * Translates engine keys to Raylib keys in one switch and runs it over the KeyCode values once, at
 * type initialisation, to build the list DeviceInput polls each frame, so a key given a case here
 * is polled without further changes.
 */
using Raylib_cs;

namespace Zorbel.Engine.Raylib;

/// <summary>The Raylib key behind each engine key.</summary>
public static class KeyMap
{
    /// <summary>
    /// Letters, digits and function keys map by their distance from the first of the range, so both
    /// enums must number these runs consecutively: KeyCode.C is 2 past A and gives KeyboardKey.A +
    /// 2. Null marks a key without a counterpart, which keeps it out of All.
    /// </summary>
    public static KeyboardKey ToRaylib(KeyCode key) => key switch
    {
        >= KeyCode.A and <= KeyCode.Z => KeyboardKey.A + (key - KeyCode.A),
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => KeyboardKey.Zero + (key - KeyCode.Alpha0),
        >= KeyCode.F1 and <= KeyCode.F12 => KeyboardKey.F1 + (key - KeyCode.F1),
        KeyCode.UpArrow => KeyboardKey.Up,
        KeyCode.DownArrow => KeyboardKey.Down,
        KeyCode.LeftArrow => KeyboardKey.Left,
        KeyCode.RightArrow => KeyboardKey.Right,
        KeyCode.Space => KeyboardKey.Space,
        KeyCode.Enter => KeyboardKey.Enter,
        KeyCode.Escape => KeyboardKey.Escape,
        KeyCode.Backspace => KeyboardKey.Backspace,
        KeyCode.Tab => KeyboardKey.Tab,
        KeyCode.LeftShift => KeyboardKey.LeftShift,
        KeyCode.RightShift => KeyboardKey.RightShift,
        KeyCode.LeftControl => KeyboardKey.LeftControl,
        KeyCode.RightControl => KeyboardKey.RightControl,
        KeyCode.LeftAlt => KeyboardKey.LeftAlt,
        KeyCode.RightAlt => KeyboardKey.RightAlt,
        _ => KeyboardKey.Null,
    };

    /// <summary>Every engine key that has a Raylib key, with it.</summary>
    public static IReadOnlyList<(KeyCode Key, KeyboardKey Raylib)> All { get; } =
        Enum.GetValues<KeyCode>().Select(k => (k, ToRaylib(k))).Where(p => p.Item2 != KeyboardKey.Null).ToArray();
}
