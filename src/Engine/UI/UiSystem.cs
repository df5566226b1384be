using System.Numerics;

namespace Zorbel.Engine.UI;

/// <summary>
/// The retained UI of a context: its canvases, the hit test, the pointer events and the list
/// the renderer draws. Everything runs on the main thread.
/// </summary>
public sealed class UiSystem
{
    readonly ScreenInfo _screen;
    readonly InputState _input;
    readonly GameClock _clock;
    readonly List<Canvas> _canvases = new();
    readonly UiTree _tree = new();
    readonly UiPointer _pointer;
    ITextMeasurer _textMeasurer = new FixedAdvanceTextMeasurer();

    internal UiSystem(ScreenInfo screen, InputState input, GameClock clock)
    {
        _screen = screen;
        _input = input;
        _clock = clock;
        _pointer = new UiPointer(this);
        Focus = new FocusNavigator(this);
    }

    /// <summary>The keyboard and pad focus over this UI.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>The font metric labels are laid out with; the renderer sets the one of its font. Null restores the fixed-advance metric.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => _textMeasurer;
        set => _textMeasurer = value ?? new FixedAdvanceTextMeasurer();
    }

    /// <summary>How far, in screen pixels, a pressed pointer moves before a drag begins.</summary>
    public float DragThreshold { get; set; } = 8f;

    /// <summary>The primary pointer as the UI last saw it.</summary>
    public PointerEventData Pointer => _pointer.Data;

    /// <summary>
    /// Everything to draw this frame, bottom first: visible graphics of live canvases with their
    /// screen rectangles, colours and clips resolved. Call once per frame after the frame ran;
    /// the list and its items are reused by the next call.
    /// </summary>
    public IReadOnlyList<UiDrawItem> BuildDrawList()
    {
        _tree.Build(this, _canvases, _screen, drawing: true);
        return _tree.Draws;
    }

    /// <summary>The topmost ray-catching UI object at a screen point, or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        BuildHits();
        return TopHit(screenPoint);
    }

    /// <summary>Every ray-catching UI object at a screen point, topmost first (an object once per graphic it carries).</summary>
    public List<GameObject> RaycastAll(Vector2 screenPoint)
    {
        _tree.Build(this, _canvases, _screen, drawing: false);
        var found = new List<GameObject>();
        var hits = _tree.Hits;
        for (int i = hits.Count - 1; i >= 0; i--)
            if (hits[i].Contains(screenPoint)) found.Add(hits[i].Graphic.GameObject);
        return found;
    }

    /// <summary>
    /// Whether the pointer is over a ray-catching graphic, as found for its last event this frame
    /// before that event's handlers ran (a click that hides its button still counts as over the UI).
    /// </summary>
    public bool IsPointerOverUI() => _pointer.IsOverUI;

    /// <summary>Walks the canvases and returns the ray-catching graphics in hit order, bottom first, for <see cref="TopHit"/>.</summary>
    internal IReadOnlyList<UiHitEntry> BuildHits()
    {
        _tree.Build(this, _canvases, _screen, drawing: false);
        return _tree.Hits;
    }

    /// <summary>The topmost ray-catching object at a screen point, as of the last walk of the canvases.</summary>
    internal GameObject? TopHit(Vector2 screenPoint)
    {
        var hits = _tree.Hits;
        for (int i = hits.Count - 1; i >= 0; i--)
            if (hits[i].Contains(screenPoint)) return hits[i].Graphic.GameObject;
        return null;
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>
    /// Lays the root canvases over the current screen, then turns this frame's pointer events into
    /// click, hover and drag events; called once per frame, after the starts and before the updates.
    /// </summary>
    internal void ProcessPointer()
    {
        _tree.Build(this, _canvases, _screen, drawing: false);
        _pointer.Process(_input);
    }

    /// <summary>Moves and presses the keyboard and pad focus; called once per frame, after the pointer events.</summary>
    internal void ProcessFocus() => Focus.Process(_input, _clock.UnscaledDeltaTime);
}
