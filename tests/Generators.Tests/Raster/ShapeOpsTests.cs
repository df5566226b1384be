/*
 * Checks the shape operations through signed distance, which is negative inside a shape and
 * positive outside. Left spans x 20 to 60 and Right 40 to 80 on the line y = 50, where the table's
 * points lie, so x alone decides each case.
 */
using System.Numerics;
using Zorbel.Generators.Raster;

namespace Zorbel.Generators.Tests.Raster;

public sealed class ShapeOpsTests
{
    static readonly CircleShape Left = new(40, 50, 20);
    static readonly CircleShape Right = new(60, 50, 20);

    /// <summary>
    /// The points stay off the resulting edges, where the distance would be zero. Growing by 5
    /// moves the edge from 60 to 65, between 63 and 66; moving by 45 puts the centre at 85.
    /// </summary>
    public static TheoryData<string, float, bool> Points => new()
    {
        { "union", 25, true },
        { "union", 75, true },
        { "union", 90, false },
        { "intersect", 50, true },
        { "intersect", 25, false },
        { "minus", 25, true },
        { "minus", 50, false },
        { "grow", 63, true },
        { "grow", 66, false },
        { "outline", 60, true },
        { "outline", 40, false },
        { "invert", 40, false },
        { "invert", 90, true },
        { "move", 85, true },
        { "move", 40, false },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Combined_shapes_hold_the_points_their_operation_names(string operation, float x, bool inside)
    {
        IShape shape = operation switch
        {
            "union" => Left.Union(Right),
            "intersect" => Left.Intersect(Right),
            "minus" => Left.Minus(Right),
            "grow" => Left.Grow(5),
            "outline" => Left.Outline(2),
            "invert" => Left.Invert(),
            _ => Left.Move(45, 0),
        };

        Assert.Equal(inside, shape.Distance(new Vector2(x, 50)) < 0);
    }

    [Fact]
    public void A_quarter_turn_about_the_centre_of_a_wide_box_makes_it_tall()
    {
        // The box spans x 20 to 80 and y 45 to 55, and the turn swaps these, so both points change
        // sides.
        var wide = new RoundedRectShape(20, 45, 60, 10, 0).Rotate(90, new Vector2(50, 50));

        Assert.True(wide.Distance(new Vector2(50, 25)) < 0);
        Assert.True(wide.Distance(new Vector2(25, 50)) > 0);
    }
}
