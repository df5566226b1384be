namespace Zorbel.Engine.UI;

/// <summary>
/// Walks the live canvases and lists their graphics in draw order: canvases by sorting order,
/// then hierarchy order; inside a canvas, parents before children and earlier siblings first,
/// so later items draw on top and are hit first. Nested canvases that override sorting form
/// layers of their own. The lists are rebuilt on every walk and reused.
/// </summary>
internal sealed class UiTree
{
    sealed class Layer
    {
        public int Order;
        public int Sequence;
        public readonly List<UiDrawItem> Draws = new();
        public readonly List<UiHitEntry> Hits = new();
    }

    readonly List<Layer> _pool = new();
    readonly List<Layer> _layers = new();
    readonly List<Canvas> _roots = new();
    readonly List<UiDrawItem> _draws = new();
    readonly List<UiHitEntry> _hits = new();
    UiSystem _ui = null!;
    bool _drawing;

    public IReadOnlyList<UiDrawItem> Draws => _draws;
    public IReadOnlyList<UiHitEntry> Hits => _hits;

    /// <summary>Lays root canvases over the screen, then lists hits, and with <paramref name="drawing"/> the draw items too.</summary>
    public void Build(UiSystem ui, IReadOnlyList<Canvas> canvases, ScreenInfo screen, bool drawing)
    {
        _ui = ui;
        _drawing = drawing;
        _layers.Clear();
        _roots.Clear();
        foreach (var canvas in canvases)
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas) _roots.Add(canvas);
        _roots.Sort(static (a, b) => HierarchyOrder.Compare(a.Transform, b.Transform));
        foreach (var root in _roots)
        {
            root.FitToScreen(screen);
            Visit(root.GameObject, UiBranchState.Root, NewLayer(root.SortingOrder), isCanvasRoot: true);
        }
        _layers.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
        _hits.Clear();
        if (drawing) _draws.Clear();
        foreach (var layer in _layers)
        {
            _hits.AddRange(layer.Hits);
            if (drawing) _draws.AddRange(layer.Draws);
        }
    }

    Layer NewLayer(int order)
    {
        if (_layers.Count == _pool.Count) _pool.Add(new Layer());
        var layer = _pool[_layers.Count];
        layer.Order = order;
        layer.Sequence = _layers.Count;
        layer.Draws.Clear();
        layer.Hits.Clear();
        _layers.Add(layer);
        return layer;
    }

    void Visit(GameObject gameObject, UiBranchState state, Layer layer, bool isCanvasRoot)
    {
        var components = gameObject.Components;
        // Groups first, so a button or graphic on the same object already sees them.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { IsDestroyed: false, Enabled: true } group)
                state = state with
                {
                    Alpha = state.Alpha * group.Alpha,
                    BlocksRaycasts = state.BlocksRaycasts && group.BlocksRaycasts,
                    Interactable = state.Interactable && group.Interactable,
                };
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || !c.Enabled) continue;
            switch (c)
            {
                case Canvas { OverrideSorting: true } canvas when !isCanvasRoot:
                    layer = NewLayer(canvas.SortingOrder);
                    break;
                case RectMask:
                    var rect = RectTransform.Of(gameObject).ScreenRect;
                    state = state with { Clip = state.Clip is { } clip ? UiGeometry.Intersect(clip, rect) : rect };
                    break;
                case Button button:
                    float scale = button.CurrentScale(state.Interactable);
                    state = state with
                    {
                        Button = button,
                        Visual = scale == 1f ? state.Visual : state.Visual.ScaledAbout(button.RectTransform.ScreenPivot, scale),
                    };
                    break;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsDestroyed: false, Enabled: true } graphic) continue;
            if (_drawing && graphic.Resolve(state, _ui) is { } item) layer.Draws.Add(item);
            if (graphic.RaycastTarget && state.BlocksRaycasts) layer.Hits.Add(new UiHitEntry(graphic, state.Clip));
        }
        var children = gameObject.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf && !child.IsDestroyed) Visit(child, state, layer, isCanvasRoot: false);
        }
    }
}
