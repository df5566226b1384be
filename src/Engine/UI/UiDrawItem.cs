using System.Numerics;

namespace Zorbel.Engine.UI;

/// <summary>
/// One entry of the UI draw list, resolved by the engine so the painter only draws: screen
/// pixels from the bottom-left with y up. Draw <see cref="Rect"/> turned by
/// <see cref="Rotation"/> degrees counter-clockwise around <see cref="Pivot"/>, in
/// <see cref="Color"/> (already carrying tints and group alpha), inside <see cref="Clip"/> when
/// set. The item is reused from frame to frame; read it before the next draw list is built.
/// </summary>
public abstract class UiDrawItem
{
    private protected UiDrawItem(Graphic graphic) => Graphic = graphic;

    public Graphic Graphic { get; }
    public Rect Rect { get; internal set; }
    public Vector2 Pivot { get; internal set; }
    public float Rotation { get; internal set; }
    public Color Color { get; internal set; }

    /// <summary>Scissor rectangle of the masks above, axis-aligned; null draws unclipped.</summary>
    public Rect? Clip { get; internal set; }
}
