
/*
 * Checks the box InkBounds.Of puts around the texels of a texture that are not clear, and how Clip
 * cuts a sprite's region to such a box.
 */
namespace Zorbel.Engine.Raylib.Tests.Rendering.Atlas;

public class InkBoundsTests
{
    static Texture2D WithInk(int width, int height, params (int X, int Y)[] inked)
    {
        var texture = new Texture2D(width, height);
        // Even an alpha as faint as 0.01 has to count as ink.
        foreach (var (x, y) in inked) texture.SetPixel(x, y, new Color(1f, 0f, 0f, 0.01f));
        return texture;
    }

    [Fact]
    public void The_box_holds_every_inked_texel_and_one_clear_texel_around_it()
    {
        // The ink spans x 3 to 6 and y 2 to 4; one texel more each way gives 2 to 7 and 1 to 5, so
        // 6 x 5.
        Assert.Equal(new Rect(2, 1, 6, 5), InkBounds.Of(WithInk(16, 8, (3, 2), (6, 4))));
    }

    [Fact]
    public void The_margin_stops_at_the_texture_edges()
    {
        Assert.Equal(new Rect(0, 0, 16, 8), InkBounds.Of(WithInk(16, 8, (0, 0), (15, 7))));
    }

    [Fact]
    public void A_clear_texture_has_no_ink()
    {
        var ink = InkBounds.Of(new Texture2D(4, 4));

        Assert.Equal(0f, ink.Width);
        Assert.Equal(0f, ink.Height);
    }

    [Theory]
    [InlineData(0, 0, 64, 64, 10, 20, 30, 40, 10, 20, 30, 40)]
    [InlineData(32, 0, 32, 32, 10, 10, 30, 10, 32, 10, 8, 10)]
    [InlineData(0, 0, 16, 16, 20, 20, 4, 4, 20, 20, 0, 0)]
    public void A_sprite_region_is_cut_to_the_ink(float rx, float ry, float rw, float rh, float ix, float iy, float iw, float ih, float x, float y, float w, float h)
    {
        // The result stays in texture coordinates: a region from x 32 to 64 and ink from 10 to 40
        // meet in 32 to 40, 8 wide. Without overlap the size is 0, not negative.
        Assert.Equal(new Rect(x, y, w, h), InkBounds.Clip(new Rect(rx, ry, rw, rh), new Rect(ix, iy, iw, ih)));
    }
}
