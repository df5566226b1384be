namespace Zorbel.Engine.UI;

/// <summary>How an image shows a <see cref="Image.FillAmount"/> below 1.</summary>
public enum FillMethod
{
    /// <summary>A strip from the left (origin 0) or the right (origin 1).</summary>
    Horizontal,

    /// <summary>A strip from the bottom (origin 0) or the top (origin 1).</summary>
    Vertical,

    /// <summary>A pie slice around the centre, from the bottom (origin 0), right (1), top (2) or left (3).</summary>
    Radial360,
}
