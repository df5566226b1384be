
/*
 * Checks which glyphs the default stroke font has, how far their strokes reach, and how the widths
 * of its text are measured.
 */
namespace Zorbel.Engine.Raylib.Tests.Text;

public class StrokeFontTests
{
    static readonly StrokeFont Font = StrokeFont.Default;

    [Fact]
    public void Every_printable_ascii_character_has_its_own_glyph()
    {
        // The space is left out. Comparing the glyph's own character is what finds a gap, since a
        // missing glyph comes back as the question mark and not as an error.
        for (char c = '!'; c <= '~'; c++)
            Assert.Equal(c, Font.Glyph(c).Character);
    }

    [Fact]
    public void Every_glyph_stays_inside_its_line_box_but_for_small_overshoots()
    {
        // Ascent - LineUnits is the bottom of the line box. A stroke may pass it by one unit, but
        // may not rise above Ascent at all.
        foreach (var glyph in Font.Glyphs)
            foreach (var (a, b) in glyph.Segments)
                foreach (var p in (ReadOnlySpan<System.Numerics.Vector2>)[a, b])
                    Assert.InRange(p.Y, StrokeFont.Ascent - StrokeFont.LineUnits - 1f, StrokeFont.Ascent);
    }

    [Theory]
    [InlineData('\u3042')]
    [InlineData('\u00e9')]
    public void A_character_without_a_glyph_shows_as_a_question_mark(char c)
    {
        Assert.Same(Font.Glyph('?'), Font.Glyph(c));
    }

    [Fact]
    public void Widths_scale_with_the_size_and_add_up_along_the_line()
    {
        Assert.Equal(0f, Font.MeasureWidth("", 40f));
        Assert.Equal(Font.MeasureWidth("Gold 1250", 20f) * 2f, Font.MeasureWidth("Gold 1250", 40f), 3);
        Assert.True(Font.MeasureWidth("WWW", 40f) > Font.MeasureWidth("iii", 40f));
        // A tab measures the same as a space.
        Assert.Equal(Font.MeasureWidth("a b", 40f), Font.MeasureWidth("a\tb", 40f), 3);
        float ab = Font.MeasureWidth("ab", 40f);
        Assert.True(ab > Font.MeasureWidth("a", 40f) + Font.MeasureWidth("b", 40f), "the gap between letters counts, the trailing one does not");
    }
}
