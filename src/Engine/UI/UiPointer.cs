using System.Numerics;

namespace Zorbel.Engine.UI;

/// <summary>
/// Turns the primary pointer's events into UI events, one event at a time and in order, so
/// every press and release pair of a frame is its own click. Before each group of handlers the
/// object under the pointer is found again, so a handler that changes the UI (a picture that
/// stops catching rays while dragged) is seen by the next one.
/// </summary>
internal sealed class UiPointer
{
    readonly UiSystem _ui;
    readonly PointerEventData _data = new();
    readonly List<GameObject> _hoverChain = new();
    readonly List<GameObject> _newChain = new();
    Vector2 _position;
    bool _seen;

    public UiPointer(UiSystem ui) => _ui = ui;

    public PointerEventData Data => _data;

    /// <summary>Whether the pointer was over a ray-catching graphic when its last event (or this frame's hover check) was handled.</summary>
    public bool IsOverUI { get; private set; }

    public void Process(InputState input)
    {
        var events = input.PointerEvents;
        if (events.Count == 0 && _seen) IsOverUI = Refresh(input.PointerPosition) is not null;
        foreach (var e in events)
        {
            switch (e.Kind)
            {
                case PointerEventKind.Press: Press(e.Position); break;
                case PointerEventKind.Release: Release(e.Position); break;
                default: Move(e.Position); break;
            }
        }
        if (input.WheelSteps != 0f) Scroll(input.PointerPosition, input.WheelSteps);
    }

    /// <summary>The wheel goes to what is under the pointer after the frame's pointer events.</summary>
    void Scroll(Vector2 position, float steps)
    {
        var target = EventDispatch.FindHandler<IScrollHandler>(Refresh(position));
        _data.ScrollSteps = steps;
        EventDispatch.Execute<IScrollHandler>(target, nameof(IScrollHandler.OnScroll), _data, static (h, d) => h.OnScroll(d));
        _data.ScrollSteps = 0f;
    }

    void Press(Vector2 position)
    {
        // A press without the release of the one before: end that one first.
        if (_data.IsPressed) Release(position);
        MoveTo(position);
        var hit = Refresh(position);
        IsOverUI = hit is not null;
        var down = EventDispatch.FindHandler<IPointerDownHandler>(hit);
        _data.PressPosition = position;
        _data.Delta = Vector2.Zero;
        _data.IsPressed = true;
        _data.EligibleForClick = true;
        _data.Dragging = false;
        _data.PointerPress = down ?? EventDispatch.FindHandler<IPointerClickHandler>(hit);
        _data.PointerDrag = FindDragHandler(hit);
        EventDispatch.Execute<IPointerDownHandler>(down, nameof(IPointerDownHandler.OnPointerDown), _data, static (h, d) => h.OnPointerDown(d));
    }

    void Move(Vector2 position)
    {
        bool moved = !_seen || position != _position;
        MoveTo(position);
        if (!moved) IsOverUI = Refresh(position) is not null;
    }

    void Release(Vector2 position)
    {
        MoveTo(position);
        var hit = Refresh(position);
        IsOverUI = hit is not null;
        if (!_data.IsPressed) return;
        _data.Delta = Vector2.Zero;
        var press = _data.PointerPress;
        EventDispatch.Execute<IPointerUpHandler>(press, nameof(IPointerUpHandler.OnPointerUp), _data, static (h, d) => h.OnPointerUp(d));
        if (press is not null && _data.EligibleForClick)
        {
            if (EventDispatch.FindHandler<IPointerClickHandler>(Refresh(position)) == press)
                EventDispatch.Execute<IPointerClickHandler>(press, nameof(IPointerClickHandler.OnPointerClick), _data, static (h, d) => h.OnPointerClick(d));
        }
        if (_data.Dragging)
        {
            Refresh(position);
            EventDispatch.Execute<IEndDragHandler>(_data.PointerDrag, nameof(IEndDragHandler.OnEndDrag), _data, static (h, d) => h.OnEndDrag(d));
        }
        _data.IsPressed = false;
        _data.Dragging = false;
        _data.EligibleForClick = false;
        _data.PointerPress = null;
        _data.PointerDrag = null;
    }

    /// <summary>Follows the pointer to <paramref name="position"/>: hover changes and, while pressed, the drag.</summary>
    void MoveTo(Vector2 position)
    {
        if (_seen && position == _position) return;
        _data.Delta = _seen ? position - _position : Vector2.Zero;
        _position = position;
        _seen = true;
        IsOverUI = Refresh(position) is not null;
        if (!_data.IsPressed || _data.PointerDrag is null) return;
        if (!_data.Dragging && Vector2.Distance(position, _data.PressPosition) >= _ui.DragThreshold)
        {
            _data.Dragging = true;
            EventDispatch.Execute<IBeginDragHandler>(_data.PointerDrag, nameof(IBeginDragHandler.OnBeginDrag), _data, static (h, d) => h.OnBeginDrag(d));
            if (_data.PointerPress != _data.PointerDrag)
            {
                // The drag takes the press away from another object: it hears its release now and no click follows.
                EventDispatch.Execute<IPointerUpHandler>(_data.PointerPress, nameof(IPointerUpHandler.OnPointerUp), _data, static (h, d) => h.OnPointerUp(d));
                _data.EligibleForClick = false;
                _data.PointerPress = null;
            }
            Refresh(position);
        }
        if (_data.Dragging)
            EventDispatch.Execute<IDragHandler>(_data.PointerDrag, nameof(IDragHandler.OnDrag), _data, static (h, d) => h.OnDrag(d));
    }

    static GameObject? FindDragHandler(GameObject? hit) =>
        EventDispatch.FindHandler<IDragHandler>(hit) ?? EventDispatch.FindHandler<IBeginDragHandler>(hit) ?? EventDispatch.FindHandler<IEndDragHandler>(hit);

    /// <summary>Finds what is under the pointer now and sends exit and enter events where the hovered branch changed.</summary>
    GameObject? Refresh(Vector2 position)
    {
        var hit = _ui.Raycast(position);
        _data.Position = position;
        _data.PointerCurrentRaycast = hit;
        _newChain.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent) _newChain.Add(t.GameObject);
        _newChain.Reverse();
        int shared = 0;
        while (shared < _hoverChain.Count && shared < _newChain.Count && _hoverChain[shared] == _newChain[shared]) shared++;
        if (shared == _hoverChain.Count && shared == _newChain.Count) return hit;

        var old = _hoverChain.ToArray();
        _hoverChain.Clear();
        _hoverChain.AddRange(_newChain);
        _data.PointerEnter = hit;
        for (int i = old.Length - 1; i >= shared; i--)
            EventDispatch.Execute<IPointerExitHandler>(old[i], nameof(IPointerExitHandler.OnPointerExit), _data, static (h, d) => h.OnPointerExit(d));
        for (int i = shared; i < _hoverChain.Count; i++)
            EventDispatch.Execute<IPointerEnterHandler>(_hoverChain[i], nameof(IPointerEnterHandler.OnPointerEnter), _data, static (h, d) => h.OnPointerEnter(d));
        return hit;
    }
}
