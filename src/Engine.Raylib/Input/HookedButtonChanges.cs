using System.Numerics;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// The button changes a hook heard since the last frame. The system calls a hook as a plain C
/// function, so what it reaches is static; one window at a time, main thread only (the system
/// calls the hook while Raylib polls the window's events).
/// </summary>
internal static class HookedButtonChanges
{
    static readonly List<(bool Pressed, Vector2 Window)> s_changes = new();

    public static void Add(bool pressed, Vector2 window) => s_changes.Add((pressed, window));

    public static void MoveInto(List<(bool Pressed, Vector2 Window)> into)
    {
        into.AddRange(s_changes);
        s_changes.Clear();
    }

    public static void Clear() => s_changes.Clear();
}
