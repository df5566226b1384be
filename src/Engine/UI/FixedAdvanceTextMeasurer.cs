namespace Zorbel.Engine.UI;

/// <summary>A metric without a font: every character advances the same share of the font size. Used headless.</summary>
public sealed class FixedAdvanceTextMeasurer : ITextMeasurer
{
    public FixedAdvanceTextMeasurer(float advance = 0.5f) => Advance = advance;

    /// <summary>Advance of one character as a share of the font size.</summary>
    public float Advance { get; }

    public float MeasureWidth(string line, float fontSize) => line.Length * fontSize * Advance;
}
