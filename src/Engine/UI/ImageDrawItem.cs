namespace Zorbel.Engine.UI;

/// <summary>
/// A picture to draw. Without <see cref="Sprite"/> it is a plain rectangle of the colour. When
/// <see cref="Polygon"/> is set (a radial fill), draw it as a triangle fan around its first
/// vertex instead of the rectangle; its vertices are final screen positions.
/// </summary>
public sealed class ImageDrawItem : UiDrawItem
{
    internal ImageDrawItem(Image image) : base(image) { }

    internal readonly List<UiVertex> PolygonVertices = new();

    public Sprite? Sprite { get; internal set; }

    /// <summary>The part of the sprite's texture to show, in texture pixels from its top-left corner (fill and aspect applied).</summary>
    public Rect Source { get; internal set; }

    public IReadOnlyList<UiVertex>? Polygon => PolygonVertices.Count > 0 ? PolygonVertices : null;
}
