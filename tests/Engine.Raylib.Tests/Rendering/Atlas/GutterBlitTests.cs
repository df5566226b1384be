
/*
 * Checks GutterBlit.Extrude, which takes pixels of four bytes, a width, a height and a gutter, and
 * returns the picture grown by the gutter on every side with its edge texels repeated. The
 * numbered reds show which source texel each grown one came from.
 */
namespace Zorbel.Engine.Raylib.Tests.Rendering.Atlas;

public class GutterBlitTests
{
    /// <summary>A picture whose texels carry their number in red, the other channels fixed.</summary>
    static byte[] Numbered(params byte[] reds) => reds.SelectMany(r => new[] { r, (byte)10, (byte)20, (byte)255 }).ToArray();

    static byte[] Reds(byte[] pixels) => pixels.Where((_, i) => i % 4 == 0).ToArray();

    [Fact]
    public void Edges_and_corners_repeat_outward()
    {
        var grown = GutterBlit.Extrude(Numbered(1, 2, 3, 4), 2, 2, 1);

        Assert.Equal(new byte[]
        {
            1, 1, 2, 2,
            1, 1, 2, 2,
            3, 3, 4, 4,
            3, 3, 4, 4,
        }, Reds(grown));
    }

    [Fact]
    public void A_wide_gutter_repeats_the_edge_as_often()
    {
        var grown = GutterBlit.Extrude(Numbered(1, 2, 3), 3, 1, 2);

        Assert.Equal(Enumerable.Repeat(new byte[] { 1, 1, 1, 2, 3, 3, 3 }, 5).SelectMany(row => row).ToArray(), Reds(grown));
        // The grown picture is 3 + 2 * 2 = 7 wide and 5 high, so its last texel is row 4, column
        // 6, at byte 34 * 4 = 136.
        int bottomRight = (4 * 7 + 6) * 4;
        Assert.Equal(new byte[] { 3, 10, 20, 255 }, grown[bottomRight..(bottomRight + 4)]);
    }

    [Fact]
    public void No_gutter_copies_the_picture()
    {
        Assert.Equal(Numbered(5, 6, 7, 8, 9, 10), GutterBlit.Extrude(Numbered(5, 6, 7, 8, 9, 10), 3, 2, 0));
    }

    [Fact]
    public void Pixels_of_another_size_are_refused()
    {
        // Three texels cannot fill 2 x 2.
        Assert.Throws<ArgumentException>(() => GutterBlit.Extrude(Numbered(1, 2, 3), 2, 2, 1));
    }
}
