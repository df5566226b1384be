using Zorbel.Engine.UI;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// The game's font as metrics: a line is <see cref="LineUnits"/> units high with the baseline
/// <see cref="Ascent"/> units below its top, and a font size in pixels is the line height.
/// As the UI's <see cref="ITextMeasurer"/> it is pure C#, so a headless run lays labels out
/// exactly as the window draws them. A character
/// without a glyph shows as '?', any white space as a space.
/// </summary>
public sealed class StrokeFont : ITextMeasurer
{
    public const float LineUnits = 10f;
    public const float Ascent = 8f;
    public const float StrokeHalfWidth = 0.62f;
    public const float LetterGap = 0.75f;
    public const float SpaceAdvance = 2.6f;

    readonly Dictionary<char, StrokeGlyph> _glyphs;
    readonly StrokeGlyph _space = new(' ', [], SpaceAdvance);

    public StrokeFont(IReadOnlyDictionary<char, string> paths) =>
        _glyphs = paths.ToDictionary(p => p.Key, p => new StrokeGlyph(p.Key, StrokePath.Parse(p.Value), SpaceAdvance));

    public static StrokeFont Default { get; } = new(StrokeGlyphTable.Paths);

    public IEnumerable<StrokeGlyph> Glyphs => _glyphs.Values;

    public StrokeGlyph Glyph(char c) =>
        char.IsWhiteSpace(c) ? _space : _glyphs.TryGetValue(c, out var glyph) ? glyph : _glyphs['?'];

    /// <summary>Width in pixels of one line drawn <paramref name="size"/> pixels high, from the first ink to the last.</summary>
    public float MeasureWidth(string line, float size)
    {
        if (line.Length == 0) return 0f;
        float units = 0f;
        foreach (char c in line) units += Glyph(c).Advance;
        var last = Glyph(line[^1]);
        return (units - (last.HasInk ? LetterGap : 0f)) * size / LineUnits;
    }
}
