using System.Numerics;

namespace Zorbel.Engine.Raylib;

/// <summary>One glyph of the stroke font: its centre-line segments in font units and where its ink starts and ends.</summary>
public sealed class StrokeGlyph
{
    public StrokeGlyph(char character, IReadOnlyList<(Vector2 A, Vector2 B)> segments, float advanceWhenEmpty)
    {
        Character = character;
        Segments = segments;
        if (segments.Count == 0)
        {
            Advance = advanceWhenEmpty;
            return;
        }
        float min = segments.Min(s => MathF.Min(s.A.X, s.B.X)), max = segments.Max(s => MathF.Max(s.A.X, s.B.X));
        InkLeft = min - StrokeFont.StrokeHalfWidth;
        InkRight = max + StrokeFont.StrokeHalfWidth;
        Advance = InkRight - InkLeft + StrokeFont.LetterGap;
    }

    public char Character { get; }
    public IReadOnlyList<(Vector2 A, Vector2 B)> Segments { get; }

    /// <summary>Left and right edges of the ink in the glyph's own units; the pen places <see cref="InkLeft"/> at its position.</summary>
    public float InkLeft { get; }
    public float InkRight { get; }

    /// <summary>How far the pen moves past this glyph, gap to the next one included.</summary>
    public float Advance { get; }

    public bool HasInk => Segments.Count > 0;
}
