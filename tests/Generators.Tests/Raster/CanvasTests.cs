/*
 * Checks Canvas by filling simple shapes and reading single pixels. Shapes are placed in drawing
 * units, and the third constructor argument says how many units span the canvas; where it equals
 * the pixel size, one unit is one pixel. A pixel is judged at its centre, half a unit past its
 * index.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Generators.Tests.Raster;

public sealed class CanvasTests
{
    /// <summary>
    /// The circle reaches from 30 to 70, so 20 and 80 lie ten pixels clear of its soft edge.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 1f)]
    [InlineData(20, 50, 0f)]
    [InlineData(80, 50, 0f)]
    public void A_filled_circle_covers_its_inside_and_leaves_its_outside(int x, int y, float alpha)
    {
        var canvas = new Canvas(100, 100, 100);
        canvas.Fill(new CircleShape(50, 50, 20), Color.Red);

        Assert.Equal(alpha, canvas.PixelAt(x, y).A, 3);
    }

    [Fact]
    public void Edges_blend_over_about_one_pixel()
    {
        var canvas = new Canvas(100, 100, 100);
        // The edge falls at 50.5 + 20 = 70.5, exactly the centre of pixel 70.
        canvas.Fill(new CircleShape(50.5f, 50.5f, 20), Color.White);

        // The pixel centred on the edge is half covered; its neighbours are nearly empty and nearly full.
        Assert.Equal(0.5f, canvas.PixelAt(70, 50).A, 1);
        Assert.True(canvas.PixelAt(71, 50).A < 0.1f);
        Assert.True(canvas.PixelAt(69, 50).A > 0.9f);
    }

    [Fact]
    public void A_pushed_transform_moves_and_scales_what_is_drawn_until_the_scope_ends()
    {
        var canvas = new Canvas(100, 100, 100);
        // The scale applies before the move, so the 20-wide box covers x 50 to 60. Pixel 65 would
        // be painted if the scale were lost, and pixel 5 if the move were.
        using (canvas.Push(Matrix3x2.CreateScale(0.5f) * Matrix3x2.CreateTranslation(50, 0)))
            canvas.Fill(new RoundedRectShape(0, 0, 20, 20, 0), Color.Blue);
        canvas.Fill(new RoundedRectShape(0, 80, 10, 10, 0), Color.Green);

        Assert.Equal(1f, canvas.PixelAt(55, 5).A);
        Assert.Equal(0f, canvas.PixelAt(65, 5).A);
        Assert.Equal(0f, canvas.PixelAt(5, 5).A);
        Assert.Equal(Color.Green, canvas.PixelAt(5, 85));
    }

    [Fact]
    public void A_clipped_fill_stays_inside_the_clip()
    {
        var canvas = new Canvas(100, 100, 100);
        // Pixel 60 is inside the circle but beyond the box's edge at 50.
        canvas.FillClipped(new RoundedRectShape(0, 0, 50, 100, 0), new CircleShape(50, 50, 30), Color.White);

        Assert.Equal(1f, canvas.PixelAt(40, 50).A);
        Assert.Equal(0f, canvas.PixelAt(60, 50).A);
    }

    [Fact]
    public void Fills_paint_over_each_other_in_order()
    {
        // Here 100 units span 64 pixels, so pixel 32 lies near the shared centre at 50.
        var canvas = new Canvas(64, 64, 100);
        canvas.Fill(new CircleShape(50, 50, 40), Color.Red);
        canvas.Fill(new CircleShape(50, 50, 20), Color.Blue, 0.5f);

        var c = canvas.PixelAt(32, 32);
        Assert.Equal(0.5f, c.R, 2);
        Assert.Equal(0.5f, c.B, 2);
        Assert.Equal(1f, c.A, 3);
    }

    [Fact]
    public void Transparent_pixels_take_the_colour_of_their_painted_neighbours()
    {
        var canvas = new Canvas(32, 32, 32);
        // Red ends at pixel 15. Pixel 16 stays clear but must carry red, because texture filtering
        // mixes neighbouring colours and would otherwise darken the edge.
        canvas.Fill(new RoundedRectShape(0, 0, 16, 32, 0), Color.Red);

        var tex = canvas.ToTexture();

        var beside = tex.GetPixel(16, 10);
        Assert.Equal(0f, beside.A);
        Assert.Equal(1f, beside.R, 2);
    }
}
