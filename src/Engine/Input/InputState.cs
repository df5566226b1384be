using System.Numerics;

namespace Zorbel.Engine;

/// <summary>
/// Pointer, wheel and keys as seen by this frame. A backend queues the events it received between two
/// frames (main thread, between ticks); <see cref="BeginFrame"/> applies them in order as the
/// first step of a frame, so every reader in that frame sees the same state, and
/// <see cref="EndFrame"/> clears the "this frame" flags as the last step. Positions are screen
/// pixels from the bottom-left, y up.
/// </summary>
public sealed class InputState
{
    static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    readonly List<QueuedInput> _queue = new();
    readonly List<PointerEvent> _pointerEvents = new();
    readonly bool[] _keyHeld = new bool[KeyCount];
    readonly bool[] _keyDown = new bool[KeyCount];
    readonly bool[] _keyUp = new bool[KeyCount];
    readonly long[] _keyPresses = new long[KeyCount];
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

    /// <summary>Went down this frame (a repeat while held does not count).</summary>
    public bool GetKeyDown(KeyCode key) => IsKnown(key) && _keyDown[(int)key];

    /// <summary>Is down after this frame's events.</summary>
    public bool GetKey(KeyCode key) => IsKnown(key) && _keyHeld[(int)key];

    /// <summary>Went up this frame.</summary>
    public bool GetKeyUp(KeyCode key) => IsKnown(key) && _keyUp[(int)key];

    /// <summary>
    /// How often the key has gone down since this state was made. A reader that looks between
    /// frames, when this frame's flags are already cleared, compares it with the count it saw last.
    /// </summary>
    public long PressCount(KeyCode key) => IsKnown(key) ? _keyPresses[(int)key] : 0;

    /// <summary>Some key went down this frame.</summary>
    public bool AnyKeyDown { get; private set; }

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

    static bool IsKnown(KeyCode key) => (uint)key < (uint)KeyCount;

    internal void BeginFrame()
    {
        foreach (var input in _queue)
        {
            switch (input.Kind)
            {
                case QueuedInputKind.Pointer: ApplyPointer(input.PointerKind, input.Position); break;
                case QueuedInputKind.Key: ApplyKey(input.KeyCode, input.KeyPressed); break;
                default: WheelSteps += input.WheelSteps; break;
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
        Array.Clear(_keyDown);
        Array.Clear(_keyUp);
        AnyKeyDown = false;
    }

    void ApplyPointer(PointerEventKind kind, Vector2 position)
    {
        _pointerEvents.Add(new PointerEvent(kind, position));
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
        if (!IsKnown(key)) return;
        int i = (int)key;
        if (_keyHeld[i] == pressed) return;
        _keyHeld[i] = pressed;
        if (pressed)
        {
            _keyDown[i] = AnyKeyDown = true;
            _keyPresses[i]++;
        }
        else _keyUp[i] = true;
    }
}
