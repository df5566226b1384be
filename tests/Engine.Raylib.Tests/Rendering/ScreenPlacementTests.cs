/*
 * Checks that a point is turned around the pivot before its y is flipped: at 90 degrees (110, 100)
 * goes round (100, 100) to (100, 110), and 960 - 110 gives row 850.
 */
using System.Numerics;

namespace Zorbel.Engine.Raylib.Tests.Rendering;

public class ScreenPlacementTests
{
    [Theory]
    [InlineData(0f, 10f, 20f, 10f, 940f)]
    [InlineData(90f, 110f, 100f, 100f, 850f)]
    [InlineData(180f, 110f, 100f, 90f, 860f)]
    [InlineData(-90f, 110f, 100f, 100f, 870f)]
    public void Screen_points_turn_counter_clockwise_around_the_pivot_then_flip_to_rows_from_the_top(float degrees, float x, float y, float pictureX, float pictureY)
    {
        var place = ScreenPlacement.Turned(new Vector2(100f, 100f), degrees, 960f);
        var p = place.ToPicture(new Vector2(x, y));
        Assert.Equal(pictureX, p.X, 3);
        Assert.Equal(pictureY, p.Y, 3);
    }
}
