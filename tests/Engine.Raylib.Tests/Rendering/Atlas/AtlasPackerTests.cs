
/*
 * Checks where AtlasPacker puts pictures on pages of 64 pixels with a gutter of 2 on every side,
 * so that a W x H picture takes W + 4 by H + 4. Pictures stand side by side on shelves, and a new
 * shelf or page opens when no existing shelf suits. A packer keeps its shelves and released slots,
 * so the order of Place and Release decides the result.
 */
namespace Zorbel.Engine.Raylib.Tests.Rendering.Atlas;

public class AtlasPackerTests
{
    /// <summary>Pictures given as "WxH" in order; the slot of the last one.</summary>
    [Theory]
    [InlineData("10x8", 0, 2, 2)]
    [InlineData("10x8 10x8", 0, 16, 2)]
    [InlineData("10x8 10x12", 0, 2, 14)]
    [InlineData("20x20 4x4", 0, 2, 26)]
    [InlineData("20x20 4x4 10x10", 0, 26, 2)]
    [InlineData("20x20 20x16", 0, 26, 2)]
    [InlineData("20x20 20x20 20x16", 0, 2, 26)]
    [InlineData("60x60 60x60", 1, 2, 2)]
    [InlineData("30x30 30x30 30x30", 2, 2, 2)]
    [InlineData("60x30 60x30 60x8", 0, 2, 36)]
    public void Pictures_go_on_the_best_fitting_shelf_of_the_earliest_page(string sizes, int page, int x, int y)
    {
        // With "20x20 4x4 10x10" the 4x4 needs 8 rows, too few for the 24-row shelf, and opens its
        // own at y = 24; the 10x10 needs 14 and goes back to the first shelf at x = 24 + 2 = 26.
        // With "60x30 60x30 60x8" the last needs 12 rows and fits in the 30 left on page 0, at y =
        // 34 + 2 = 36.
        var packer = new AtlasPacker(pageSize: 64, gutter: 2);
        AtlasSlot last = default;
        foreach (var size in sizes.Split(' '))
        {
            var wh = size.Split('x');
            last = packer.Place(int.Parse(wh[0]), int.Parse(wh[1]));
        }

        Assert.Equal((page, x, y), (last.Page, last.X, last.Y));
    }

    [Fact]
    public void A_full_page_opens_the_next()
    {
        var packer = new AtlasPacker(64, 2);

        var first = packer.Place(60, 60);
        var second = packer.Place(60, 60);

        Assert.Equal(new AtlasSlot(0, 2, 2, 60, 60), first);
        Assert.Equal(new AtlasSlot(1, 2, 2, 60, 60), second);
        Assert.Equal(2, packer.PageCount);
    }

    [Theory]
    [InlineData(60, 60, true)]
    [InlineData(61, 10, false)]
    [InlineData(10, 61, false)]
    [InlineData(0, 10, false)]
    public void A_picture_fits_when_it_and_its_gutter_fit_on_a_page(int width, int height, bool fits)
    {
        Assert.Equal(fits, new AtlasPacker(64, 2).Fits(width, height));
    }

    [Fact]
    public void A_picture_too_big_for_a_page_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new AtlasPacker(64, 2).Place(61, 10));
    }

    [Fact]
    public void A_released_slot_goes_to_the_next_picture_of_its_size_only()
    {
        var packer = new AtlasPacker(64, 2);
        var first = packer.Place(10, 10);
        packer.Place(10, 10);
        packer.Release(first);

        // This one needs 16 rows and the first shelf has 14, so it opens a shelf at y = 14 and
        // leaves the released slot for the next 10x10.
        var other = packer.Place(10, 12);
        var same = packer.Place(10, 10);

        Assert.Equal(new AtlasSlot(0, 2, 16, 10, 12), other);
        Assert.Equal(first, same);
    }

    [Fact]
    public void Every_page_keeps_its_reserved_corner()
    {
        var packer = new AtlasPacker(64, 2, reservedSide: 2);

        var first = packer.Place(10, 8);
        // The 6 reserved rows and the 58 this needs make exactly 64, so it takes an empty page; a
        // height of 55 would make 65.
        var big = packer.Place(60, 54);

        Assert.Equal(new AtlasSlot(0, 2, 8, 10, 8), first);
        Assert.Equal(new AtlasSlot(1, 2, 8, 60, 54), big);
        Assert.False(packer.Fits(60, 55));
        Assert.Equal(new AtlasSlot(1, 2, 2, 2, 2), packer.Reserved(1));
    }
}
