using System.Numerics;

namespace Zorbel.Engine.UI;

/// <summary>
/// Which way the player asks the focus to go this frame: an arrow or D-pad press, or the left
/// stick pushed past half way along one axis (once per push); while the arrow, D-pad button or
/// stick stays held that way, again after <see cref="RepeatDelay"/> seconds and then every
/// <see cref="RepeatInterval"/>. The presses it uses are taken, so nothing else acts on them.
/// </summary>
internal sealed class FocusDirections
{
    const float StickThreshold = 0.5f;
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.15f;

    static readonly (KeyCode Key, PadButton Pad, Vector2 Direction)[] s_directions =
    [
        (KeyCode.UpArrow, PadButton.Up, Vector2.UnitY),
        (KeyCode.DownArrow, PadButton.Down, -Vector2.UnitY),
        (KeyCode.LeftArrow, PadButton.Left, -Vector2.UnitX),
        (KeyCode.RightArrow, PadButton.Right, Vector2.UnitX),
    ];

    Vector2 _stick;
    Vector2? _held;
    float _heldFor;

    /// <summary>
    /// Call once a frame with the frame's real length. With <paramref name="take"/> false (the
    /// arrows belong to the game) it only follows the stick, takes nothing and returns null.
    /// </summary>
    public Vector2? Read(InputState input, float seconds, bool take)
    {
        var stick = StickAxis(input.LeftStick);
        bool pushed = stick != Vector2.Zero && stick != _stick;
        _stick = stick;
        if (!take)
        {
            _held = null;
            return null;
        }
        Vector2? pressed = null;
        foreach (var (key, pad, direction) in s_directions)
            if ((input.TakeKeyDown(key) | input.TakePadButtonDown(pad)) && pressed is null) pressed = direction;
        pressed ??= pushed ? stick : null;
        if (pressed is { } fresh)
        {
            _held = fresh;
            _heldFor = 0f;
            return fresh;
        }
        if (_held is not { } held || !IsHeld(input, held))
        {
            _held = null;
            return null;
        }
        _heldFor += seconds;
        if (_heldFor < RepeatDelay) return null;
        _heldFor -= RepeatInterval;
        return held;
    }

    bool IsHeld(InputState input, Vector2 direction)
    {
        if (_stick == direction) return true;
        foreach (var (key, pad, d) in s_directions)
            if (d == direction) return input.GetKey(key) || input.GetPadButton(pad);
        return false;
    }

    static Vector2 StickAxis(Vector2 stick) =>
        stick.Length() < StickThreshold ? Vector2.Zero
        : MathF.Abs(stick.X) >= MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, MathF.Sign(stick.Y));
}
