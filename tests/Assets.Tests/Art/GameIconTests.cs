/*
 * Checks the generated game icon through its raw pixel bytes: its tile shape at three sizes, and
 * that painting it twice gives equal bytes.
 */
using Zorbel.Assets.Art;

namespace Zorbel.Assets.Tests.Art;

public class GameIconTests
{
    /// <summary>
    /// Four bytes a pixel, row after row, alpha last: at size 16, pixel (15, 0) has its alpha at
    /// byte 63.
    /// </summary>
    static byte Alpha(byte[] rgba, int size, int x, int y) => rgba[(y * size + x) * 4 + 3];

    [Theory]
    [InlineData(16)]
    [InlineData(128)]
    [InlineData(1024)]
    public void The_icon_is_a_rounded_tile_clear_in_its_corners_and_solid_inside(int size)
    {
        byte[] rgba = GameIcon.Pixels(size);

        Assert.Equal(size * size * 4, rgba.Length);
        Assert.All(new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) }, corner => Assert.Equal(0, Alpha(rgba, size, corner.Item1, corner.Item2)));
        Assert.Equal(255, Alpha(rgba, size, size / 2, size / 2));
        Assert.Equal(255, Alpha(rgba, size, size / 2, size / 8));
    }

    [Fact]
    public void The_same_size_paints_the_same_pixels()
    {
        Assert.Equal(GameIcon.Pixels(64), GameIcon.Pixels(64));
    }
}
