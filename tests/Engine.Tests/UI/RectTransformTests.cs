/*
 * Checks how local positions, sizes, scales and rotations turn into screen rectangles in pixels.
 * Each test builds a small canvas at a chosen screen size, changes a transform, steps one frame
 * and compares the result with numbers worked out by hand.
 */
using System.Numerics;
using Zorbel.Engine.Tests.Support;

namespace Zorbel.Engine.Tests.UI;

public class RectTransformTests
{
    [Theory]
    [InlineData(540, 960, 270f, 467.5f, 50f, 25f)]
    [InlineData(1080, 1920, 540f, 935f, 100f, 50f)]
    public void A_child_of_a_scaled_pop_up_is_placed_and_sized_in_reference_units(int width, int height, float x, float y, float w, float h)
    {
        using var world = new TestWorld(width, height);
        var canvas = UiBuilder.Canvas("Canvas");
        var popUp = UiBuilder.Image(canvas, "PopUp", 540f, 960f, 800f, 600f);
        popUp.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // In reference units the child's centre is 540 + 100 * 0.5 = 590 and its size 100 x 50, so
        // its left edge is at 540. On the 540 x 960 screen everything halves again: 295 - 25 =
        // 270.
        var child = UiBuilder.Image(popUp, "Child", 100f, 0f, 200f, 100f);
        world.Step();

        Assert.Equal(new Rect(x, y, w, h), child.RectTransform.ScreenRect);
        Assert.Equal(new Rect(0f, 0f, width, height), canvas.RectTransform.ScreenRect);
    }

    [Fact]
    public void A_world_position_is_a_screen_position_whatever_the_canvas_scale()
    {
        using var world = new TestWorld(540, 960);
        var canvas = UiBuilder.Canvas("Canvas");
        var tile = UiBuilder.Image(canvas, "Tile", 100f, 100f, 100f, 100f);
        tile.Transform.Position = new Vector3(200f, 300f, 0f);
        world.Step();

        Assert.Equal(new Vector2(200f, 300f), tile.RectTransform.ScreenPivot);
        // The position is taken as pixels, but the size of 100 still goes through the canvas scale
        // of 0.5, giving 50 around (200, 300).
        Assert.Equal(new Rect(175f, 275f, 50f, 50f), tile.RectTransform.ScreenRect);
    }

    [Fact]
    public void A_rotated_rectangle_catches_the_pointer_where_it_is_drawn()
    {
        using var world = new TestWorld(1080, 1920);
        var canvas = UiBuilder.Canvas("Canvas");
        var bar = UiBuilder.Image(canvas, "Bar", 600f, 1200f, 300f, 40f);
        bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        world.Step();

        Assert.Equal(90f, bar.RectTransform.ScreenRotation, 3);
        // Turned by 90 degrees, the bar covers x 580 to 620 and y 1050 to 1350. The first point is
        // inside only because of the turn, and the second would be inside only without it.
        Assert.Equal("Bar", world.NameAt(600f, 1330f));
        Assert.Null(world.NameAt(700f, 1200f));
    }
}
