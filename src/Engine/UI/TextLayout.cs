using System.Numerics;

namespace Zorbel.Engine.UI;

/// <summary>
/// Lays the lines of one label into its rectangle, shrinking the size when allowed. Remembers
/// the last fitted size, so an unchanged label is not measured again every frame.
/// </summary>
internal sealed class TextLayout
{
    const int MaxShrinkSteps = 40;
    string[] _lines = [];
    string? _text;
    (float Size, float Min, Vector2 Box, ITextMeasurer? Measurer) _fitKey;
    float _fitted;

    /// <summary>
    /// Fills <paramref name="into"/> with the lines placed in <paramref name="box"/> and returns
    /// the font size used: <paramref name="size"/>, or a smaller one down to
    /// <paramref name="minSize"/> when the lines would not fit otherwise.
    /// </summary>
    public float Arrange(string text, float size, float minSize, Rect box, TextAlignment alignment, ITextMeasurer measurer, List<TextLine> into)
    {
        if (!ReferenceEquals(text, _text))
        {
            _text = text;
            _lines = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
            _fitKey = default;
        }
        var key = (size, minSize, new Vector2(box.Width, box.Height), (ITextMeasurer?)measurer);
        if (key != _fitKey)
        {
            _fitted = minSize < size ? Fit(size, minSize, box, measurer) : size;
            _fitKey = key;
        }
        Place(_fitted, box, alignment, measurer, into);
        return _fitted;
    }

    float Fit(float size, float minSize, Rect box, ITextMeasurer measurer)
    {
        float widest = Widest(size, measurer);
        if (Fits(widest, size, box)) return size;
        // Widths grow about linearly with the size: start from that guess, then step down until it fits.
        float guess = size * MathF.Min(widest > 0f ? box.Width / widest : 1f, box.Height / (_lines.Length * size));
        float current = Math.Clamp(guess, minSize, size);
        for (int i = 0; i < MaxShrinkSteps && current > minSize && !Fits(Widest(current, measurer), current, box); i++)
            current = MathF.Max(minSize, current * 0.95f);
        return current;
    }

    bool Fits(float widest, float size, Rect box) => widest <= box.Width + 0.01f && _lines.Length * size <= box.Height + 0.01f;

    float Widest(float size, ITextMeasurer measurer)
    {
        float widest = 0f;
        foreach (var line in _lines) widest = MathF.Max(widest, measurer.MeasureWidth(line, size));
        return widest;
    }

    void Place(float size, Rect box, TextAlignment alignment, ITextMeasurer measurer, List<TextLine> into)
    {
        into.Clear();
        float total = _lines.Length * size;
        float top = alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.TopCenter or TextAlignment.TopRight => box.YMax,
            TextAlignment.BottomLeft or TextAlignment.BottomCenter or TextAlignment.BottomRight => box.Y + total,
            _ => box.Center.Y + total / 2f,
        };
        for (int i = 0; i < _lines.Length; i++)
        {
            float width = measurer.MeasureWidth(_lines[i], size);
            float x = alignment switch
            {
                TextAlignment.TopLeft or TextAlignment.MiddleLeft or TextAlignment.BottomLeft => box.X,
                TextAlignment.TopRight or TextAlignment.MiddleRight or TextAlignment.BottomRight => box.XMax - width,
                _ => box.Center.X - width / 2f,
            };
            into.Add(new TextLine(_lines[i], new Vector2(x, top - i * size), width));
        }
    }
}
