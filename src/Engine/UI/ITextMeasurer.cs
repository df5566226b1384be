namespace Zorbel.Engine.UI;

/// <summary>The font metric the UI lays labels out with; the renderer installs one matching the font it draws with.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of one line of text (no line breaks) drawn <paramref name="fontSize"/> pixels high.</summary>
    float MeasureWidth(string line, float fontSize);
}
