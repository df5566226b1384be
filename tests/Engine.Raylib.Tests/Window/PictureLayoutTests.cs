/*
 * Checks how the picture is fitted into a window and how window points, counted from the top left,
 * become picture points, counted from the bottom left.
 */
using System.Numerics;

namespace Zorbel.Engine.Raylib.Tests.Window;

public class PictureLayoutTests
{
    /// <summary>
    /// Sizes are whole multiples of 9 x 16: 600 rows hold 37 of them, so the picture is 333 x 592,
    /// with offsets of 233 and 4, halves rounded down. A 5 x 5 window has no room for one, yet the
    /// picture stays 9 x 16 and the offsets stay at zero.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 540, 960, 0, 0)]
    [InlineData(1080, 1920, 1080, 1920, 0, 0)]
    [InlineData(1000, 960, 540, 960, 230, 0)]
    [InlineData(540, 1200, 540, 960, 0, 120)]
    [InlineData(545, 965, 540, 960, 2, 2)]
    [InlineData(800, 600, 333, 592, 233, 4)]
    [InlineData(5, 5, 9, 16, 0, 0)]
    public void The_picture_is_the_largest_nine_by_sixteen_size_that_fits_centred_in_the_window(int windowW, int windowH, int pictureW, int pictureH, int offsetX, int offsetY)
    {
        Assert.Equal(new PictureLayout(pictureW, pictureH, offsetX, offsetY), PictureLayout.Fit(windowW, windowH));
    }

    [Theory]
    [InlineData(540, 960, 0, 0, 0, 960)]
    [InlineData(540, 960, 540, 960, 540, 0)]
    [InlineData(540, 960, 100, 700, 100, 260)]
    [InlineData(1000, 960, 230, 0, 0, 960)]
    [InlineData(1000, 960, 500, 480, 270, 480)]
    [InlineData(540, 1200, 270, 1080, 270, 0)]
    public void A_window_point_from_the_top_left_becomes_a_picture_point_from_the_bottom_left(int windowW, int windowH, float x, float y, float pictureX, float pictureY)
    {
        Assert.Equal(new Vector2(pictureX, pictureY), PictureLayout.Fit(windowW, windowH).WindowToPicture(new Vector2(x, y)));
    }

    [Fact]
    public void Points_in_the_letterbox_bars_lie_off_the_picture_and_clamp_to_its_edge()
    {
        var layout = PictureLayout.Fit(1000, 960);
        // The left bar is 230 wide, so x becomes 100 - 230 = -130 and y becomes 960 - 300 = 660.
        // Clamping then changes only x.
        var inBar = layout.WindowToPicture(new Vector2(100, 300));
        Assert.False(layout.Contains(inBar));
        Assert.Equal(new Vector2(0, 660), layout.Clamp(inBar));
        Assert.True(layout.Contains(layout.WindowToPicture(new Vector2(230, 300))));
    }
}
