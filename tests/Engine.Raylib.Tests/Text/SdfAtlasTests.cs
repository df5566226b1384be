
/*
 * Builds the atlas of the default stroke font once for all tests, then checks that its cells lie
 * inside the texture and that the alpha in a cell falls with the distance from the stroke, passing
 * about 0.5 at the stroke's edge.
 */
namespace Zorbel.Engine.Raylib.Tests.Text;

public class SdfAtlasTests
{
    static readonly SdfAtlas Atlas = SdfAtlas.Build(StrokeFont.Default);

    /// <summary>
    /// Turns a point in font units into a pixel of the cell and returns its alpha. Units grow
    /// upwards and rows downwards, so UnitsMax.Y gives v 0, the cell's first row.
    /// </summary>
    static float ValueAt(SdfAtlas.Cell cell, float unitsX, float unitsY)
    {
        var u = (unitsX - cell.UnitsMin.X) / (cell.UnitsMax.X - cell.UnitsMin.X);
        var v = (cell.UnitsMax.Y - unitsY) / (cell.UnitsMax.Y - cell.UnitsMin.Y);
        int x = (int)(cell.Source.X + u * cell.Source.Width), y = (int)(cell.Source.Y + v * cell.Source.Height);
        return Atlas.Texture.GetPixel(x, y).A;
    }

    [Fact]
    public void Every_inked_glyph_has_a_cell_inside_the_atlas()
    {
        foreach (var glyph in StrokeFont.Default.Glyphs)
        {
            Assert.True(Atlas.TryGetCell(glyph.Character, out var cell), $"'{glyph.Character}' has no cell");
            Assert.InRange(cell.Source.XMax, 0f, Atlas.Texture.Width);
            Assert.InRange(cell.Source.YMax, 0f, Atlas.Texture.Height);
        }
    }

    [Fact]
    public void The_distance_field_is_high_on_the_stroke_half_at_its_edge_and_zero_far_away()
    {
        Assert.True(Atlas.TryGetCell('I', out var cell));
        Assert.True(ValueAt(cell, 0f, 3.4f) > 0.6f, "on the centre line");
        Assert.InRange(ValueAt(cell, StrokeFont.StrokeHalfWidth, 3.4f), 0.4f, 0.6f);
        Assert.Equal(0f, ValueAt(cell, 0f, -3f));
    }
}
