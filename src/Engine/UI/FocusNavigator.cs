using System.Numerics;

namespace Zorbel.Engine.UI;

/// <summary>
/// The keyboard and pad focus of a context's UI. The arrows, the D-pad or a push of the left
/// stick (held, they repeat) move it to the nearest target in that direction; Enter or the pad's A presses the
/// focused target as a click would. Targets are the objects that take clicks, are interactable,
/// and are seen by the pointer at a point of their own (so a pop-up's dimmer hides the screen
/// behind it and a list's mask hides its scrolled-away entries), plus what the sources add that
/// no UI covers. The keyboard's first direction or Enter shows the focus on the screen's default
/// target without moving or pressing it; once the pad is in use the focus shows by itself, and
/// the pad's A then presses the default (the screen's main action). When its target goes away,
/// the focus goes to the new screen's default. A press or move of the pointer puts the focus
/// away until the next direction, Enter or pad input. Without any target the pad's A stays the
/// game's.
/// While <see cref="Suspended"/> (the arrows steer something else) the focus hides and takes no
/// input, unless an overlay holds the input. Runs once a frame, after the pointer events.
/// </summary>
public sealed class FocusNavigator
{
    readonly UiSystem _ui;
    readonly List<IFocusTargetSource> _sources = new();
    readonly List<FocusTarget> _targets = new();
    readonly HashSet<GameObject> _tested = new();
    readonly PointerEventData _click = new();
    readonly FocusDirections _directions = new();
    FocusTarget? _current;
    bool _active;
    Vector2? _pointer;

    internal FocusNavigator(UiSystem ui) => _ui = ui;

    /// <summary>While true the focus hides and leaves the arrows to the game (an overlay holding the input still gets it).</summary>
    public bool Suspended { get; set; }

    /// <summary>The focused target with its rectangle as of this frame, or null when no focus shows.</summary>
    public FocusTarget? Current => _current is { Key: GameObject go } ui ? ui with { ScreenRect = RectTransform.Of(go).ScreenRect } : _current;

    /// <summary>How many presses the focus made; a ring can pulse when it grows.</summary>
    public int Presses { get; private set; }

    /// <summary>Whether <paramref name="gameObject"/> holds the focus.</summary>
    public bool IsFocused(GameObject gameObject) => _current is { Key: var key } && ReferenceEquals(key, gameObject);

    public void AddSource(IFocusTargetSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    public void RemoveSource(IFocusTargetSource source) => _sources.Remove(source);

    /// <summary>
    /// Moves a shown focus onto <paramref name="gameObject"/> when that takes clicks and is seen
    /// (a screen's main button that comes up late); does nothing while no focus shows.
    /// </summary>
    public void Offer(GameObject gameObject)
    {
        if (!_active || Suspended) return;
        CollectTargets();
        foreach (var target in _targets)
            if (ReferenceEquals(target.Key, gameObject)) _current = target;
    }

    /// <summary>Puts the focus away until the next direction or Enter.</summary>
    public void Hide()
    {
        _active = false;
        _current = null;
    }

    internal void Process(InputState input, float seconds)
    {
        if (PointerTookOver(input)) Hide();
        bool suspended = Suspended && !input.IsCaptured;
        var direction = _directions.Read(input, seconds, take: !suspended);
        if (suspended)
        {
            _current = null;
            return;
        }
        bool enter = input.GetKeyDown(KeyCode.Enter);
        if (!_active && direction is null && !enter && !input.PadInUse) return;

        if (!_active)
        {
            // The keyboard's first arrow or Enter only shows the focus; the pad shows it at once and its A is the screen's main action, the default.
            _active = true;
            input.TakeKeyDown(KeyCode.Enter);
            CollectTargets();
            _current = FocusSearch.Default(_targets);
            if (_current is { } first)
            {
                Reveal(first);
                if (input.TakePadButtonDown(PadButton.A)) Press(first);
            }
            return;
        }
        // Most frames only check that the focused target is still one; the whole list is made when the focus moves or looks for a new place.
        _current = _current is { } current ? StillThere(current) : null;
        if (_current is null || direction is not null)
        {
            CollectTargets();
            _current ??= FocusSearch.Default(_targets);
        }
        if (_current is not { } focused) return;
        if (direction is { } d) Move(focused, d);
        if (input.TakeKeyDown(KeyCode.Enter) | input.TakePadButtonDown(PadButton.A)) Press(_current.Value);
    }

    bool PointerTookOver(InputState input)
    {
        bool took = false;
        foreach (var e in input.PointerEvents)
            if (e.Kind != PointerEventKind.Move || (_pointer is { } last && e.Position != last)) took = true;
        if (input.PointerEvents.Count > 0) _pointer = input.PointerPosition;
        return took;
    }

    void Move(FocusTarget from, Vector2 direction)
    {
        var next = FocusSearch.Nearest(from.ScreenRect, direction, _targets, from);
        if (next is null && ScrollOf(from) is { } scroll)
        {
            // The list scrolls a step to bring its next entries into sight, then the search runs again.
            var size = from.ScreenRect;
            scroll.ScrollBy(-direction * new Vector2(size.Width, size.Height) * 1.2f);
            CollectTargets();
            next = FocusSearch.Nearest(RectOf(from), direction, _targets, from);
        }
        if (next is not { } target) return;
        _current = target;
        Reveal(target);
    }

    void Press(FocusTarget target)
    {
        Presses++;
        if (target.Source is { } source)
        {
            source.Press(target.Key);
            return;
        }
        if (target.Key is not GameObject go) return;
        _click.Position = target.ScreenRect.Center;
        _click.PressPosition = _click.Position;
        EventDispatch.Execute<IPointerClickHandler>(go, nameof(IPointerClickHandler.OnPointerClick), _click, static (h, d) => h.OnPointerClick(d));
    }

    /// <summary>The same target as found this frame, or null when it is no longer one.</summary>
    FocusTarget? Refreshed(FocusTarget target)
    {
        foreach (var t in _targets)
            if (t.IsSame(target)) return t;
        return null;
    }

    Rect RectOf(FocusTarget target) => Refreshed(target)?.ScreenRect ?? target.ScreenRect;

    /// <summary>The target as it is this frame, or null when it no longer takes the focus; looks at that target alone.</summary>
    FocusTarget? StillThere(FocusTarget target)
    {
        var hits = _ui.BuildHits();
        if (target.Source is { } source)
        {
            _targets.Clear();
            source.AddTargets(_targets);
            foreach (var t in _targets)
                if (t.IsSame(target)) return _ui.TopHit(t.ScreenRect.Center) is null ? t : null;
            return null;
        }
        if (target.Key is not GameObject go || !go.ActiveInHierarchy || FocusOwner(go) != go || !Takes(go)) return null;
        for (int i = hits.Count - 1; i >= 0; i--)
        {
            var graphic = hits[i].Graphic.GameObject;
            if (!graphic.Transform.IsChildOf(go.Transform) || FocusOwner(graphic) != go) continue;
            if (VisiblePoint(hits[i]) is { } point && FocusOwner(_ui.TopHit(point)) == go) return UiTarget(go);
        }
        return null;
    }

    static FocusTarget UiTarget(GameObject handler) =>
        new(handler, RectTransform.Of(handler).ScreenRect, null, handler.GetComponent<DefaultFocus>() is { Enabled: true });

    /// <summary>Lists this frame's targets: the UI's top layer first, then the sources' targets that no UI covers.</summary>
    void CollectTargets()
    {
        _targets.Clear();
        _tested.Clear();
        var hits = _ui.BuildHits();
        for (int i = hits.Count - 1; i >= 0; i--)
        {
            var handler = EventDispatch.FindHandler<IPointerClickHandler>(hits[i].Graphic.GameObject);
            if (handler is null || _tested.Contains(handler) || !Takes(handler)) continue;
            if (VisiblePoint(hits[i]) is not { } point || FocusOwner(_ui.TopHit(point)) != handler) continue;
            _tested.Add(handler);
            _targets.Add(UiTarget(handler));
        }
        int uiCount = _targets.Count;
        foreach (var source in _sources) source.AddTargets(_targets);
        for (int i = _targets.Count - 1; i >= uiCount; i--)
            if (_ui.TopHit(_targets[i].ScreenRect.Center) is not null) _targets.RemoveAt(i);
    }

    static GameObject? FocusOwner(GameObject? hit) => EventDispatch.FindHandler<IPointerClickHandler>(hit);

    /// <summary>A button switched off (or under a switched-off group) takes no focus; other click handlers always take it, as they take clicks.</summary>
    static bool Takes(GameObject handler)
    {
        var button = handler.GetComponent<Button>();
        return button is null || button.IsInteractable();
    }

    /// <summary>The middle of the graphic's part inside its masks, or null when none of it shows.</summary>
    static Vector2? VisiblePoint(UiHitEntry hit)
    {
        var rect = hit.Graphic.RectTransform.ScreenRect;
        if (hit.Clip is { } clip) rect = UiGeometry.Intersect(rect, clip);
        return rect.Width > 0f && rect.Height > 0f ? rect.Center : null;
    }

    static ScrollRect? ScrollOf(FocusTarget target)
    {
        if (target.Key is not GameObject go) return null;
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollRect>() is { Enabled: true, Content: { } content } scroll && go.Transform.IsChildOf(content.Transform))
                return scroll;
        return null;
    }

    /// <summary>Scrolls the list the target sits in until the whole target is inside its viewport.</summary>
    static void Reveal(FocusTarget target)
    {
        if (ScrollOf(target) is not { } scroll || target.Key is not GameObject go) return;
        var view = (scroll.Viewport ?? RectTransform.Of(scroll.GameObject)).ScreenRect;
        var rect = RectTransform.Of(go).ScreenRect;
        float dy = rect.Y < view.Y ? view.Y - rect.Y : rect.YMax > view.YMax ? view.YMax - rect.YMax : 0f;
        float dx = rect.X < view.X ? view.X - rect.X : rect.XMax > view.XMax ? view.XMax - rect.XMax : 0f;
        if (dx != 0f || dy != 0f) scroll.ScrollBy(new Vector2(dx, dy));
    }
}
