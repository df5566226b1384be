/*
 * Checks the pure geometry of the focus search on fixed rectangles, without a world or input.
 * Nearest gets a start rectangle, a direction, the candidates and the start target itself, while
 * Default picks where the focus first appears. The tests share s_screen, and the marked variant is
 * built as a copy.
 */
using System.Numerics;
using Zorbel.Engine.UI;

namespace Zorbel.Engine.Tests.UI;

public class FocusSearchTests
{
    static FocusTarget T(string name, float x, float y, float w = 100f, float h = 100f, bool isDefault = false) =>
        new(name, new Rect(x, y, w, h), null, isDefault);

    // A row of three slots at the top, a wide button below the left two, and one far off to the lower right.
    static readonly FocusTarget[] s_screen =
    [
        T("A", 0f, 500f), T("B", 200f, 500f), T("C", 400f, 500f),
        T("Wide", 0f, 200f, 300f, 100f),
        T("Far", 700f, 0f),
    ];

    [Theory]
    [InlineData("A", 1f, 0f, "B")]
    [InlineData("B", 1f, 0f, "C")]
    [InlineData("C", 1f, 0f, "Far")]
    [InlineData("Far", 1f, 0f, null)]
    [InlineData("A", 0f, -1f, "Wide")]
    [InlineData("C", 0f, -1f, "Wide")]
    [InlineData("Wide", 0f, 1f, "A")]
    [InlineData("Wide", 1f, 0f, "C")]
    [InlineData("Far", 0f, 1f, "C")]
    [InlineData("Far", -1f, 0f, "Wide")]
    [InlineData("B", 0f, 1f, null)]
    public void The_nearest_target_that_way_wins_with_the_row_or_column_first(string from, float dx, float dy, string? expected)
    {
        // From Wide, whose centre is at x 150, A and B lie equally far to the sides at 50 and 250;
        // A wins. C has nothing further along its row, so right leads to Far.
        var start = s_screen.Single(t => (string)t.Key == from);
        var found = FocusSearch.Nearest(start.ScreenRect, new Vector2(dx, dy), s_screen, start);
        Assert.Equal(expected, found?.Key as string);
    }

    [Fact]
    public void The_default_is_the_marked_target_else_the_highest_and_leftmost()
    {
        Assert.Equal("A", FocusSearch.Default(s_screen)?.Key);
        // Far is the lowest target, so the mark alone can make it the default.
        Assert.Equal("Far", FocusSearch.Default([.. s_screen[..4], s_screen[4] with { IsDefault = true }])?.Key);
        Assert.Null(FocusSearch.Default([]));
    }
}
