namespace Zorbel.Engine.UI;

/// <summary>
/// A text label on a canvas. <see cref="FontSize"/> is the line height in the object's local
/// units (reference units on a canvas), so it scales with the object. Lines break only at '\n'.
/// With <see cref="AutoShrink"/> the size drops (not below <see cref="MinFontSize"/>) until every
/// line fits the rectangle; otherwise text may run past it.
/// </summary>
public sealed class Text : Graphic
{
    string _value = "";
    TextDrawItem? _item;
    TextLayout? _layout;

    /// <summary>The words shown; null reads as empty.</summary>
    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    public float FontSize { get; set; } = 40f;
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline width in local units; 0 draws no outline.</summary>
    public float OutlineThickness { get; set; }

    public bool AutoShrink { get; set; }
    public float MinFontSize { get; set; } = 10f;

    internal override void ResetEngineState()
    {
        _item = null;
        _layout = null;
    }

    internal override UiDrawItem? Resolve(in UiBranchState state, UiSystem ui)
    {
        var color = EffectiveColor(state);
        if (color.A <= 0f || _value.Length == 0) return null;
        var rt = RectTransform;
        float scale = MathF.Abs(rt.Transform.LossyScale.Y) * state.Visual.Scale;
        if (!(scale > 0f) || !(FontSize > 0f) || !float.IsFinite(FontSize)) return null;

        var item = _item ??= new TextDrawItem(this);
        FillCommon(item, state, rt.ScreenRect, color);
        var layout = _layout ??= new TextLayout();
        float min = Math.Min(MinFontSize, FontSize) * scale;
        item.FontSize = layout.Arrange(_value, FontSize * scale, AutoShrink ? Math.Max(min, 0f) : FontSize * scale, item.Rect, Alignment, ui.TextMeasurer, item.LineList);
        item.Text = _value;
        item.Alignment = Alignment;
        item.OutlineThickness = Math.Max(0f, OutlineThickness * scale);
        item.OutlineColor = OutlineColor with { A = OutlineColor.A * color.A };
        return item;
    }
}
