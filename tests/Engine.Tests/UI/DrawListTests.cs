/*
 * Builds small canvases and checks the list of items the UI hands over for drawing: their order,
 * colours, rectangles, picture crops, fill polygons and text lines. A test sets up its elements,
 * steps the world so that layout runs, then calls BuildDrawList and compares exact numbers. Screen
 * coordinates grow upward from the lower left, while picture coordinates grow downward, so
 * vertical values in the two are mirrored. Most worlds here are 1080 by 1920, where canvas units
 * equal pixels; the line-break test uses half that size.
 */
using System.Numerics;
using Zorbel.Engine.Tests.Support;
using Zorbel.Engine.UI;

namespace Zorbel.Engine.Tests.UI;

public class DrawListTests
{
    static Sprite Picture(int width, int height) => new(new Texture2D(width, height));

    [Fact]
    public void Items_come_in_draw_order_with_nested_group_alpha_multiplied_and_invisible_ones_left_out()
    {
        using var world = new TestWorld(1080, 1920);
        // Created first but given the higher sorting order, so Badge must still come last in the
        // list.
        var top = UiBuilder.Canvas("Top", sortingOrder: 1);
        UiBuilder.Image(top, "Badge", 100f, 100f, 50f, 50f);
        var canvas = UiBuilder.Canvas("Main");
        var panel = UiBuilder.Image(canvas, "Panel", 540f, 960f, 600f, 600f);
        panel.Color = new Color(1f, 0f, 0f, 0.8f);
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiBuilder.Image(panel, "Inner", 0f, 0f, 200f, 200f);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        UiBuilder.Image(panel, "Clear", 0f, 0f, 10f, 10f).Color = Color.Clear;
        world.Step();

        var items = world.Context.Ui.BuildDrawList();
        Assert.Equal(["Panel", "Inner", "Badge"], items.Select(i => i.Graphic.Name));
        // The panel's own 0.8 times its group's 0.5 gives 0.4. The inner image is under both
        // groups, 0.5 * 0.5 = 0.25, and does not take on the panel's colour alpha.
        Assert.Equal(new Color(1f, 0f, 0f, 0.4f), items[0].Color);
        Assert.Equal(0.25f, items[1].Color.A);
    }

    [Fact]
    public void A_button_is_drawn_tinted_when_hovered_and_tinted_and_smaller_while_held()
    {
        using var world = new TestWorld(1080, 1920);
        var canvas = UiBuilder.Canvas("Canvas");
        var button = UiBuilder.Button(canvas, "Play", 540f, 960f, 200f, 100f, () => { });
        var label = new GameObject("Label", button.Transform).AddComponent<Text>();
        label.Value = "Play";
        label.RectTransform.Size = new Vector2(200f, 100f);
        // Rebuilds the list on each call, so a change of state shows without another step. Single
        // also requires that the button yields exactly one image, next to the label's text item.
        ImageDrawItem Drawn() => world.Context.Ui.BuildDrawList().OfType<ImageDrawItem>().Single();

        world.Step();
        Assert.Equal(button.NormalColor, Drawn().Color);
        world.Move(540f, 960f);
        Assert.Equal(button.HighlightedColor, Drawn().Color);
        world.Press(540f, 960f);
        Assert.Equal(button.PressedColor, Drawn().Color);
        // Held, the button shrinks to 95 percent about its centre: 190 by 95 around (540, 960)
        // starts at 540 - 95 = 445 and 960 - 47.5 = 912.5.
        Assert.Equal(new Rect(445f, 912.5f, 190f, 95f), Drawn().Rect);
        Assert.Equal(40f * 0.95f, world.Context.Ui.BuildDrawList().OfType<TextDrawItem>().Single().FontSize, 3);
        // Only the drawing shrinks; the layout rectangle keeps its full size during the press.
        Assert.Equal(new Rect(440f, 910f, 200f, 100f), button.RectTransform.ScreenRect);
        world.Release(540f, 960f);
        Assert.Equal(new Rect(440f, 910f, 200f, 100f), Drawn().Rect);
        button.Interactable = false;
        Assert.Equal(button.DisabledColor, Drawn().Color);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0f, 0f, 25f, 40f, 0f, 0f, 25f, 80f)]
    [InlineData(FillMethod.Horizontal, 1, 75f, 0f, 25f, 40f, 75f, 0f, 25f, 80f)]
    [InlineData(FillMethod.Vertical, 0, 0f, 0f, 100f, 10f, 0f, 60f, 100f, 20f)]
    [InlineData(FillMethod.Vertical, 1, 0f, 30f, 100f, 10f, 0f, 0f, 100f, 20f)]
    public void A_linear_fill_crops_the_rectangle_and_the_picture_from_its_origin(
        FillMethod method, int origin, float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        using var world = new TestWorld(1080, 1920);
        var canvas = UiBuilder.Canvas("Canvas");
        var bar = UiBuilder.Image(canvas, "Bar", 0f, 0f, 100f, 40f);
        // Puts the lower left corner at the origin, so the expected rectangles can be read as
        // plain offsets.
        bar.RectTransform.Pivot = Vector2.Zero;
        bar.Sprite = Picture(100, 80);
        bar.FillMethod = method;
        bar.FillOrigin = origin;
        bar.FillAmount = 0.25f;
        world.Step();

        var item = (ImageDrawItem)world.Context.Ui.BuildDrawList().Single();
        Assert.Equal(new Rect(x, y, w, h), item.Rect);
        // Picture rows count from the top, so a vertical fill from the bottom takes rows 60 to 80
        // of 80, the lowest quarter, for the lowest 10 units of the bar.
        Assert.Equal(new Rect(sx, sy, sw, sh), item.Source);
        Assert.Null(item.Polygon);
    }

    [Fact]
    public void A_radial_quarter_from_the_bottom_clockwise_is_a_fan_over_the_lower_left_corner()
    {
        using var world = new TestWorld(1080, 1920);
        var canvas = UiBuilder.Canvas("Canvas");
        var gauge = UiBuilder.Image(canvas, "Gauge", 100f, 100f, 200f, 200f);
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillAmount = 0.25f;
        world.Step();

        var polygon = ((ImageDrawItem)world.Context.Ui.BuildDrawList().Single()).Polygon!;
        // The fan starts at the centre, then runs from the middle of the bottom edge through the
        // corner to the middle of the left edge. The corner needs its own point, or the fill would
        // be cut off diagonally there.
        Assert.Equal([new Vector2(100f, 100f), new Vector2(100f, 0f), new Vector2(0f, 0f), new Vector2(0f, 100f)], polygon.Select(v => Round(v.Position)));
        Assert.Equal(new Vector2(0f, 1f), Round(polygon[2].Uv));
        // An empty fill must drop the item altogether instead of leaving a polygon without area.
        gauge.FillAmount = 0f;
        Assert.Empty(world.Context.Ui.BuildDrawList());
    }

    /// <summary>
    /// Removes small float errors from the computed points so they can be compared for equality.
    /// </summary>
    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    [Fact]
    public void Preserve_aspect_fits_the_picture_inside_the_rectangle_centred()
    {
        using var world = new TestWorld(1080, 1920);
        var canvas = UiBuilder.Canvas("Canvas");
        var icon = UiBuilder.Image(canvas, "Icon", 500f, 500f, 400f, 200f);
        icon.Sprite = Picture(64, 64);
        icon.PreserveAspect = true;
        world.Step();
        // The square picture is limited by the height of 200, so it becomes 200 by 200 and leaves
        // 100 free on either side: 500 - 100 = 400.
        Assert.Equal(new Rect(400f, 400f, 200f, 200f), world.Context.Ui.BuildDrawList().Single().Rect);
    }

    [Theory]
    [InlineData("GOLD", false, TextAlignment.MiddleCenter, 40f, 460f, 520f)]
    [InlineData("GOLD", false, TextAlignment.TopLeft, 40f, 400f, 550f)]
    [InlineData("GOLD", false, TextAlignment.BottomRight, 40f, 520f, 490f)]
    [InlineData("STAGE 1000", false, TextAlignment.MiddleCenter, 40f, 400f, 520f)]
    [InlineData("STAGE 10000", true, TextAlignment.MiddleLeft, 36.36f, 400f, 518.18f)]
    public void Labels_are_aligned_in_their_rectangle_and_shrink_to_fit_when_asked(
        string words, bool autoShrink, TextAlignment alignment, float size, float left, float top)
    {
        using var world = new TestWorld(1080, 1920);
        var canvas = UiBuilder.Canvas("Canvas");
        var label = new GameObject("Label", canvas.Transform).AddComponent<Text>();
        label.Transform.LocalPosition = new Vector3(500f, 500f, 0f);
        label.RectTransform.Size = new Vector2(200f, 100f);
        label.Value = words;
        label.Alignment = alignment;
        label.AutoShrink = autoShrink;
        world.Step();

        // A character is half the font size wide here, so GOLD at 40 takes 80 and starts at 500 -
        // 40 = 460 when centred. STAGE 1000 fills the 200 exactly; STAGE 10000 would need 220, so
        // it shrinks to 40 * 200 / 220 = 36.36.
        var item = (TextDrawItem)world.Context.Ui.BuildDrawList().Single();
        Assert.Equal(size, item.FontSize, 2);
        Assert.Equal(left, item.Lines[0].TopLeft.X, 2);
        Assert.Equal(top, item.Lines[0].TopLeft.Y, 2);
    }

    [Fact]
    public void Line_breaks_stack_lines_from_the_top_with_the_renderer_metric()
    {
        using var world = new TestWorld(540, 960);
        // Makes a character as wide as the font size, so the expected line widths follow from the
        // letter count.
        world.Context.Ui.TextMeasurer = new FixedAdvanceTextMeasurer(1f);
        var canvas = UiBuilder.Canvas("Canvas");
        var label = new GameObject("Label", canvas.Transform).AddComponent<Text>();
        label.Transform.LocalPosition = new Vector3(540f, 960f, 0f);
        label.RectTransform.Size = new Vector2(400f, 400f);
        label.Value = "AB\nCDEF";
        label.OutlineThickness = 4f;
        world.Step();

        var item = (TextDrawItem)world.Context.Ui.BuildDrawList().Single();
        Assert.Equal(20f, item.FontSize);
        Assert.Equal(2f, item.OutlineThickness);
        // At half scale the centre is (270, 480) and the font 20. Two lines make a block 40 high
        // with its top at 500, and the second line starts 20 lower. Widths of 40 and 80 are
        // centred apart, giving 250 and 230.
        Assert.Equal([new TextLine("AB", new Vector2(250f, 500f), 40f), new TextLine("CDEF", new Vector2(230f, 480f), 80f)], item.Lines);
    }
}
