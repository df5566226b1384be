/*
 * Pins down which UI graphic a screen point hits when canvases, siblings, overlays and masks
 * overlap, and that drawing agrees with it. The layered cases share one scene builder, which gives
 * each test its own world, steps it once and hands it over for the caller to dispose. Queries then
 * go through a ray at a point, a queued click or the draw list, so the same layout is checked from
 * the pointer's side and from the renderer's side.
 */
using System.Numerics;
using Zorbel.Engine.Tests.Support;
using Zorbel.Engine.UI;

namespace Zorbel.Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>At 1080 x 1920 reference units are pixels.</summary>
    static TestWorld BuildLayeredScene()
    {
        // Positions are centres relative to the parent. Panel covers 100 to 500 on both axes and
        // PanelChild 250 to 350, so (150, 150) meets only Panel. SiblingA spans x 700 to 900,
        // SiblingB 750 to 950 and LateOverBack 900 to 1000, which leaves 720, 800 and 920 each
        // with a different topmost graphic.
        var world = new TestWorld(1080, 1920);
        var back = UiBuilder.Canvas("Back");
        var panel = UiBuilder.Image(back, "Panel", 300f, 300f, 400f, 400f);
        UiBuilder.Image(panel, "PanelChild", 0f, 0f, 100f, 100f);
        UiBuilder.Image(back, "SiblingA", 800f, 300f, 200f, 200f);
        UiBuilder.Image(back, "SiblingB", 850f, 300f, 200f, 200f);
        var tile = UiBuilder.Image(back, "Tile", 300f, 1000f, 200f, 200f);
        var lifted = tile.GameObject.AddComponent<Canvas>();
        lifted.OverrideSorting = true;
        lifted.SortingOrder = 2;
        // Cover is the later sibling and larger than Tile: x 150 to 450 against 200 to 400. Both
        // lie under (300, 1000), but only Cover is under (420, 1000).
        UiBuilder.Image(back, "Cover", 300f, 1000f, 300f, 300f);

        var front = UiBuilder.Canvas("Front", sortingOrder: 1);
        UiBuilder.Image(front, "FrontBox", 300f, 1600f, 200f, 200f);

        // Late is created after Front and its box has the same rectangle as FrontBox, so only the
        // sorting order can put FrontBox on top.
        var late = UiBuilder.Canvas("Late");
        UiBuilder.Image(late, "LateBox", 300f, 1600f, 200f, 200f);
        UiBuilder.Image(late, "LateOverBack", 950f, 300f, 100f, 100f);
        world.Step();
        return world;
    }

    [Theory]
    [InlineData(300f, 300f, "PanelChild")]   // a child is above its parent
    [InlineData(150f, 150f, "Panel")]
    [InlineData(720f, 300f, "SiblingA")]
    [InlineData(800f, 300f, "SiblingB")]     // a later sibling is above an earlier one
    [InlineData(920f, 300f, "LateOverBack")] // equal sorting order: the later canvas is above
    [InlineData(300f, 1000f, "Tile")]        // a nested canvas with its own order rises above its later sibling
    [InlineData(420f, 1000f, "Cover")]
    [InlineData(300f, 1600f, "FrontBox")]    // a higher sorting order beats hierarchy order
    [InlineData(600f, 1800f, null)]
    public void The_topmost_ray_catching_graphic_is_hit(float x, float y, string? expected)
    {
        using var world = BuildLayeredScene();
        Assert.Equal(expected, world.NameAt(x, y));
    }

    [Fact]
    public void RaycastAll_lists_every_graphic_under_the_point_topmost_first()
    {
        using var world = BuildLayeredScene();
        var names = EventSystem.RaycastAll(new(300f, 1000f)).Select(g => g.Name);
        Assert.Equal(["Tile", "Cover"], names);
    }

    public enum Overlay { RaycastTargetOff, InvisibleGroupLettingRaysThrough, InvisibleGroupBlockingRays, HiddenObject }

    [Theory]
    [InlineData(Overlay.RaycastTargetOff, 1)]
    [InlineData(Overlay.InvisibleGroupLettingRaysThrough, 1)]
    [InlineData(Overlay.InvisibleGroupBlockingRays, 0)]
    [InlineData(Overlay.HiddenObject, 1)]
    public void A_click_reaches_the_button_under_an_overlay_only_when_the_overlay_lets_it_through(Overlay overlay, int clicks)
    {
        using var world = new TestWorld(1080, 1920);
        var canvas = UiBuilder.Canvas("Canvas");
        int clicked = 0;
        UiBuilder.Button(canvas, "Play", 540f, 960f, 300f, 120f, () => clicked++);
        var cover = UiBuilder.Image(canvas, "Overlay", 540f, 960f, 1080f, 1920f);
        switch (overlay)
        {
            case Overlay.RaycastTargetOff:
                cover.RaycastTarget = false;
                break;
            case Overlay.HiddenObject:
                cover.GameObject.SetActive(false);
                break;
            // Both group cases come here: the overlay is fully transparent in each, and only
            // BlocksRaycasts differs, so alpha alone cannot decide the click.
            default:
                var group = cover.GameObject.AddComponent<CanvasGroup>();
                group.Alpha = 0f;
                group.BlocksRaycasts = overlay == Overlay.InvisibleGroupBlockingRays;
                break;
        }
        world.ClickInOneFrame(540f, 960f);

        Assert.Equal(clicks, clicked);
        // With RaycastTargetOff the predicate is false for every entry, so that case makes no
        // demand on the draw list. In the other three the overlay must not be drawn.
        Assert.DoesNotContain(world.Context.Ui.BuildDrawList(), d => d.Graphic == cover && overlay != Overlay.RaycastTargetOff);
    }

    [Fact]
    public void A_mask_clips_its_children_for_the_pointer_and_for_drawing()
    {
        using var world = new TestWorld(1080, 1920);
        var canvas = UiBuilder.Canvas("Canvas");
        // The viewport spans y 760 to 1160 and Entry, centred at 960 + 250 = 1210, spans 1110 to
        // 1310. So 1130 is inside both, while 1250 is inside Entry but cut off by the mask.
        var viewport = UiBuilder.Image(canvas, "Viewport", 540f, 960f, 400f, 400f);
        viewport.RaycastTarget = false;
        viewport.GameObject.AddComponent<RectMask>();
        var entry = UiBuilder.Image(viewport, "Entry", 0f, 250f, 300f, 200f);
        world.Step();

        Assert.Equal("Entry", world.NameAt(540f, 1130f));
        Assert.Null(world.NameAt(540f, 1250f));
        var drawn = world.Context.Ui.BuildDrawList().Single(d => d.Graphic == entry);
        Assert.Equal(new Rect(340f, 760f, 400f, 400f), drawn.Clip);
    }

    [Fact]
    public void Switching_a_canvas_off_hides_its_nested_canvases_without_moving_them()
    {
        using var world = BuildLayeredScene();
        var back = GameObject.Find("Back")!.GetComponent<Canvas>()!;
        var tile = GameObject.Find("Tile")!;
        // Tile has its own canvas with an overriding order, so this shows that such a canvas still
        // depends on the enabled state of the one above it.
        back.Enabled = false;
        world.Step();

        Assert.Null(world.NameAt(300f, 1000f));
        Assert.Equal(new Vector2(300f, 1000f), tile.GetComponent<RectTransform>()!.ScreenPivot);
        Assert.DoesNotContain(world.Context.Ui.BuildDrawList(), d => d.Graphic.GameObject == tile);
    }
}
