using System.Numerics;

namespace Zorbel.Engine;

/// <summary>
/// Pointer, wheel, keys and gamepad as seen by this frame. A backend queues the events it received between two
/// frames (main thread, between ticks); <see cref="BeginFrame"/> applies them in order as the
/// first step of a frame, so every reader in that frame sees the same state, and
/// <see cref="EndFrame"/> clears the "this frame" flags as the last step. Positions are screen
/// pixels from the bottom-left, y up.
/// </summary>
public sealed class InputState
{
    /// <summary>A stick pushed this far from the middle counts as the pad being in use.</summary>
    const float StickUseThreshold = 0.5f;

    readonly List<QueuedInput> _queue = new();
    readonly List<PointerEvent> _pointerEvents = new();
    readonly ButtonStates _keys = new(Enum.GetValues<KeyCode>().Length);
    readonly ButtonStates _pad = new(Enum.GetValues<PadButton>().Length);
    readonly List<(object Owner, int Layer)> _captures = new();

    /// <summary>The primary button went down at least once this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The primary button is down after this frame's events.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The primary button went up at least once this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Where the pointer was last seen, in screen pixels from the bottom-left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The wheel's turn this frame, in steps (a notch is one): positive away from the user, as to go up a list.</summary>
    public float WheelSteps { get; private set; }

    /// <summary>This frame's pointer events in the order they arrived; empty between frames.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => _pointerEvents;

    public void QueuePointerPress(Vector2 position) => _queue.Add(QueuedInput.Pointer(PointerEventKind.Press, position));
    public void QueuePointerMove(Vector2 position) => _queue.Add(QueuedInput.Pointer(PointerEventKind.Move, position));
    public void QueuePointerRelease(Vector2 position) => _queue.Add(QueuedInput.Pointer(PointerEventKind.Release, position));
    public void QueueWheel(float steps) => _queue.Add(QueuedInput.Wheel(steps));
    public void QueueKeyDown(KeyCode key) => _queue.Add(QueuedInput.Key(key, true));
    public void QueueKeyUp(KeyCode key) => _queue.Add(QueuedInput.Key(key, false));
    public void QueuePadButtonDown(PadButton button) => _queue.Add(QueuedInput.Pad(button, true));
    public void QueuePadButtonUp(PadButton button) => _queue.Add(QueuedInput.Pad(button, false));

    /// <summary>The left stick's new position, each axis from -1 to 1 with y up (held until the next); values outside are clamped, NaN is 0.</summary>
    public void QueueLeftStick(Vector2 value) => _queue.Add(QueuedInput.Stick(value));

    /// <summary>The pad went away: its held buttons go up and its stick returns to the middle.</summary>
    public void QueuePadGone()
    {
        foreach (var button in Enum.GetValues<PadButton>()) QueuePadButtonUp(button);
        QueueLeftStick(Vector2.Zero);
    }

    /// <summary>Went down this frame (a repeat while held does not count), and no reader took the press (see <see cref="TakeKeyDown"/>).</summary>
    public bool GetKeyDown(KeyCode key) => _keys.Down((int)key);

    /// <summary>Is down after this frame's events.</summary>
    public bool GetKey(KeyCode key) => _keys.Held((int)key);

    /// <summary>Went up this frame.</summary>
    public bool GetKeyUp(KeyCode key) => _keys.Up((int)key);

    /// <summary>Whether the key went down this frame; the press is then used up, and later readers of this frame no longer see it.</summary>
    public bool TakeKeyDown(KeyCode key) => _keys.Take((int)key);

    public bool GetPadButtonDown(PadButton button) => _pad.Down((int)button);
    public bool GetPadButton(PadButton button) => _pad.Held((int)button);
    public bool GetPadButtonUp(PadButton button) => _pad.Up((int)button);

    /// <summary>As <see cref="TakeKeyDown"/>, for a pad button.</summary>
    public bool TakePadButtonDown(PadButton button) => _pad.Take((int)button);

    /// <summary>The left stick after this frame's events, each axis from -1 to 1, y up; zero when no pad is there.</summary>
    public Vector2 LeftStick { get; private set; }

    /// <summary>
    /// How often the key has gone down since this state was made. A reader that looks between
    /// frames, when this frame's flags are already cleared, compares it with the count it saw last.
    /// </summary>
    public long PressCount(KeyCode key) => _keys.Presses((int)key);

    /// <summary>Some key went down this frame.</summary>
    public bool AnyKeyDown { get; private set; }

    /// <summary>Some pad button went down this frame.</summary>
    public bool AnyPadButtonDown { get; private set; }

    /// <summary>
    /// The player's last input came from the pad (a button, or the stick pushed well off the
    /// middle) rather than from the keys or the pointer, so the screens show pad signs.
    /// </summary>
    public bool PadInUse { get; private set; }

    /// <summary>
    /// While any owner holds a capture, the game's <see cref="Input"/> sees no keys and no pointer
    /// (a full-screen overlay such as a loading screen or an advertisement is on top); the UI
    /// still gets the pointer, and the top owner reads keys here. Of several owners the one on the
    /// highest <paramref name="layer"/> (an overlay's drawing order) is on top, and of equal
    /// layers the latest.
    /// </summary>
    public void Capture(object owner, int layer = 0)
    {
        _captures.RemoveAll(c => ReferenceEquals(c.Owner, owner));
        _captures.Add((owner, layer));
    }

    public void Release(object owner) => _captures.RemoveAll(c => ReferenceEquals(c.Owner, owner));

    public bool IsCaptured => _captures.Count > 0;

    /// <summary>True for the owner on top, so that of two overlays only the one in front takes a key.</summary>
    public bool IsTopCapture(object owner)
    {
        if (_captures.Count == 0) return false;
        var top = _captures[0];
        foreach (var capture in _captures)
            if (capture.Layer >= top.Layer) top = capture;
        return ReferenceEquals(top.Owner, owner);
    }

    internal void BeginFrame()
    {
        foreach (var input in _queue)
        {
            switch (input.Kind)
            {
                case QueuedInputKind.Pointer: ApplyPointer(input.PointerKind, input.Value); break;
                case QueuedInputKind.Key: ApplyKey(input.KeyCode, input.Pressed); break;
                case QueuedInputKind.Wheel: WheelSteps += input.WheelSteps; break;
                case QueuedInputKind.PadButton: ApplyPadButton(input.PadButton, input.Pressed); break;
                default: ApplyStick(input.Value); break;
            }
        }
        _queue.Clear();
    }

    internal void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        WheelSteps = 0f;
        _pointerEvents.Clear();
        _keys.EndFrame();
        _pad.EndFrame();
        AnyKeyDown = false;
        AnyPadButtonDown = false;
    }

    void ApplyPointer(PointerEventKind kind, Vector2 position)
    {
        _pointerEvents.Add(new PointerEvent(kind, position));
        if (kind != PointerEventKind.Move || position != PointerPosition) PadInUse = false;
        PointerPosition = position;
        switch (kind)
        {
            case PointerEventKind.Press:
                PointerPressed = true;
                PointerHeld = true;
                break;
            case PointerEventKind.Release:
                PointerReleased = true;
                PointerHeld = false;
                break;
        }
    }

    void ApplyKey(KeyCode key, bool pressed)
    {
        if (!_keys.Apply((int)key, pressed)) return;
        AnyKeyDown = true;
        PadInUse = false;
    }

    void ApplyPadButton(PadButton button, bool pressed)
    {
        if (!_pad.Apply((int)button, pressed)) return;
        AnyPadButtonDown = true;
        PadInUse = true;
    }

    void ApplyStick(Vector2 value)
    {
        var stick = new Vector2(Axis(value.X), Axis(value.Y));
        if (stick.Length() >= StickUseThreshold && LeftStick.Length() < StickUseThreshold) PadInUse = true;
        LeftStick = stick;
    }

    static float Axis(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
}
