namespace Zorbel.Engine.UI;

/// <summary>
/// A label to draw, laid out with the UI system's text measurer: each of <see cref="Lines"/> at
/// its own top-left corner, <see cref="FontSize"/> pixels high (auto-shrink and scale applied),
/// then the whole turned around <see cref="UiDrawItem.Pivot"/>. An outline of
/// <see cref="OutlineThickness"/> pixels goes under the letters when it is above zero.
/// </summary>
public sealed class TextDrawItem : UiDrawItem
{
    internal TextDrawItem(Text text) : base(text) { }

    internal readonly List<TextLine> LineList = new();

    public string Text { get; internal set; } = "";
    public float FontSize { get; internal set; }
    public TextAlignment Alignment { get; internal set; }
    public Color OutlineColor { get; internal set; }
    public float OutlineThickness { get; internal set; }
    public IReadOnlyList<TextLine> Lines => LineList;
}
