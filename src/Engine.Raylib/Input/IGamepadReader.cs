using Raylib_cs;

namespace Zorbel.Engine.Raylib;

/// <summary>What the window library tells of its gamepads, by pad number; a test stands in a pad of its own.</summary>
public interface IGamepadReader
{
    bool IsAvailable(int pad);
    string Name(int pad);
    bool IsDown(int pad, GamepadButton button);

    /// <summary>An axis from -1 to 1 as the library reports it (a stick's y grows downwards).</summary>
    float Axis(int pad, GamepadAxis axis);
}
