using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Queues the window's mouse, wheel, keys and gamepad into the engine's input once per frame,
/// the pointer in picture pixels.
/// Every press counts, however short: presses and releases come from <see cref="ButtonHook"/>
/// where it is installed, and keys pressed and released inside one frame from Raylib's queue of
/// pressed keys. A press in the letterbox bars is ignored together with its release; while the
/// button is held, the pointer follows the mouse to the picture's edge. Alt+Enter is the
/// window's own (it switches full screen), so that Enter never reaches the game. Main thread only.
/// </summary>
internal sealed class DeviceInput : IDisposable
{
    readonly PointerButtonFeed _buttons = new();
    readonly GamepadFeed _gamepad = new(new RaylibGamepads());
    readonly HashSet<KeyboardKey> _pressedKeys = new();
    readonly List<(bool Pressed, Vector2 Window)> _buttonChanges = new();
    IButtonHook? _hook;
    Log? _log;
    Vector2? _last;
    bool _enterHeldBack;

    /// <summary>Alt+Enter was pressed in the last poll.</summary>
    public bool FullScreenChordPressed { get; private set; }

    /// <summary>Starts hearing every button change of the open window; without it, the button's state is polled once a frame.</summary>
    public void Attach(Log log)
    {
        _log = log;
        _hook = ButtonHook.TryInstall(log);
    }

    public void Poll(InputState input, PictureLayout layout)
    {
        var window = GetMousePosition();
        var clamped = layout.Clamp(layout.WindowToPicture(window));
        if (_last != clamped)
        {
            input.QueuePointerMove(clamped);
            _last = clamped;
        }
        if (_hook is not null)
        {
            _hook.TakeChanges(_buttonChanges);
            foreach (var (pressed, at) in _buttonChanges) Queue(input, _buttons.Take(pressed, at, layout));
            _buttonChanges.Clear();
        }
        else
        {
            if (IsMouseButtonPressed(MouseButton.Left)) Queue(input, _buttons.Take(true, window, layout));
            if (IsMouseButtonReleased(MouseButton.Left)) Queue(input, _buttons.Take(false, window, layout));
        }
        // The wheel over the bars turns nothing: the picture's edge under a clamped pointer is not what the player points at.
        float wheel = GetMouseWheelMove();
        if (wheel != 0f && layout.Contains(layout.WindowToPicture(window))) input.QueueWheel(wheel);
        PollKeys(input);
        if (_log is not null) _gamepad.Poll(input, _log);
    }

    static void Queue(InputState input, PointerEvent? e)
    {
        if (e is not { } pointer) return;
        if (pointer.Kind == PointerEventKind.Press) input.QueuePointerPress(pointer.Position);
        else input.QueuePointerRelease(pointer.Position);
    }

    void PollKeys(InputState input)
    {
        _pressedKeys.Clear();
        bool altThenEnter = false;
        for (var key = (KeyboardKey)GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)GetKeyPressed())
        {
            // A chord typed within one frame has Alt let go again by now; its order in the queue still tells.
            altThenEnter |= key == KeyboardKey.Enter && (_pressedKeys.Contains(KeyboardKey.LeftAlt) || _pressedKeys.Contains(KeyboardKey.RightAlt));
            _pressedKeys.Add(key);
        }
        FullScreenChordPressed = false;
        foreach (var (key, raylib) in KeyMap.All)
        {
            if (raylib == KeyboardKey.Enter && HoldBackEnter(altThenEnter)) continue;
            if (IsKeyPressed(raylib) || _pressedKeys.Contains(raylib))
            {
                input.QueueKeyDown(key);
                // Pressed and let go again before this frame: a tap.
                if (!IsKeyDown(raylib)) input.QueueKeyUp(key);
            }
            else if (IsKeyReleased(raylib)) input.QueueKeyUp(key);
        }
    }

    /// <summary>True while an Enter pressed with Alt held is the window's: from its press to its release.</summary>
    bool HoldBackEnter(bool altThenEnter)
    {
        bool pressed = IsKeyPressed(KeyboardKey.Enter) || _pressedKeys.Contains(KeyboardKey.Enter);
        if (altThenEnter || (pressed && (AltHeldThisFrame(KeyboardKey.LeftAlt) || AltHeldThisFrame(KeyboardKey.RightAlt))))
        {
            FullScreenChordPressed = true;
            _enterHeldBack = true;
        }
        if (!_enterHeldBack) return false;
        if (!IsKeyDown(KeyboardKey.Enter) && !pressed) _enterHeldBack = false;
        return true;
    }

    /// <summary>Held now, or held at the last frame and let go since (together with the Enter that came meanwhile).</summary>
    static bool AltHeldThisFrame(KeyboardKey alt) => IsKeyDown(alt) || IsKeyReleased(alt);

    public void Dispose()
    {
        _hook?.Dispose();
        _hook = null;
    }
}
