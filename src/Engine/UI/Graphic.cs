namespace Zorbel.Engine.UI;

/// <summary>
/// Something drawn on a canvas: a picture or a label. It is drawn (and hit) only below an
/// enabled canvas, in hierarchy order. The colour is multiplied by the tint of a button that
/// targets it and by the alpha of the groups above.
/// </summary>
public abstract class Graphic : Component
{
    RectTransform? _rectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the graphic catches pointer rays; off lets the pointer through to what lies beneath.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform =>
        _rectTransform is { IsDestroyed: false } rect ? rect : _rectTransform = RectTransform.Of(GameObject);

    /// <summary>Fills and returns this frame's draw item, or null when nothing of it shows.</summary>
    internal abstract UiDrawItem? Resolve(in UiBranchState state, UiSystem ui);

    /// <summary>The colour as drawn: own colour, button tint and group alpha.</summary>
    internal Color EffectiveColor(in UiBranchState state)
    {
        var color = Color;
        if (state.Button is { } button && button.Target == this) color *= button.CurrentTint(state.Interactable);
        return color with { A = color.A * state.Alpha };
    }

    /// <summary>Sets the parts every draw item shares; <paramref name="rect"/> is in layout pixels.</summary>
    internal void FillCommon(UiDrawItem item, in UiBranchState state, Rect rect, Color color)
    {
        var rt = RectTransform;
        item.Rect = state.Visual.Apply(rect);
        item.Pivot = state.Visual.Apply(rt.ScreenPivot);
        item.Rotation = rt.ScreenRotation;
        item.Color = color;
        item.Clip = state.Clip is { } clip ? state.Visual.Apply(clip) : null;
    }
}
