/*
 * Checks CanvasMembership.IsOnCanvas, which tells whether a renderer has an enabled canvas on its
 * own object or on one above it. Answers are kept between calls, so the tests ask once, change the
 * hierarchy or a canvas, and ask the same instance again to see that no stale answer comes back.
 */
using Zorbel.Engine.UI;

namespace Zorbel.Engine.Raylib.Tests.Rendering;

public sealed class CanvasMembershipTests : IDisposable
{
    readonly EngineContext _context = EngineContext.Create(new EngineOptions { ScreenWidth = 540, ScreenHeight = 960 });
    readonly CanvasMembership _membership = new();

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// Puts depth new objects between the parent and the renderer's own object; with 0 the renderer
    /// sits directly below the parent. Each call makes its own chain, so two renderers share
    /// nothing below the parent they were given.
    /// </summary>
    static SpriteRenderer RendererUnder(Transform parent, int depth)
    {
        var t = parent;
        for (int i = 0; i < depth; i++) t = new GameObject($"level {i}", t).Transform;
        return new GameObject("picture", t).AddComponent<SpriteRenderer>();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void Renderers_below_an_enabled_canvas_are_on_it_and_those_beside_it_are_not(int depth)
    {
        var canvas = new GameObject("UI").AddComponent<Canvas>();
        var world = new GameObject("World").Transform;

        var onScreen = RendererUnder(canvas.Transform, depth);
        var inWorld = RendererUnder(world, depth);
        // The search has to start at the renderer's own object, not at its parent.
        var onTheCanvasObject = canvas.GameObject.AddComponent<SpriteRenderer>();

        Assert.True(_membership.IsOnCanvas(onScreen));
        Assert.False(_membership.IsOnCanvas(inWorld));
        Assert.True(_membership.IsOnCanvas(onTheCanvasObject));
    }

    [Fact]
    public void A_kept_answer_follows_a_canvas_switched_off_and_on()
    {
        var canvas = new GameObject("UI").AddComponent<Canvas>();
        var group = new GameObject("group", canvas.Transform).Transform;
        var first = RendererUnder(group, 1);
        var second = RendererUnder(group, 1);
        // Asking now matters: it leaves kept answers for both renderers, which the switch below
        // must overturn. They share the group above them, so an answer kept for that group would
        // be put to the test too.
        Assert.True(_membership.IsOnCanvas(first));
        Assert.True(_membership.IsOnCanvas(second));

        canvas.Enabled = false;
        Assert.False(_membership.IsOnCanvas(first));
        Assert.False(_membership.IsOnCanvas(second));

        canvas.Enabled = true;
        Assert.True(_membership.IsOnCanvas(second));
    }

    [Fact]
    public void A_kept_answer_follows_a_new_parent_a_new_canvas_and_a_destroyed_one()
    {
        var canvas = new GameObject("UI").AddComponent<Canvas>();
        var world = new GameObject("World").Transform;
        var runner = new GameObject("runner", world).Transform;
        var picture = RendererUnder(runner, 0);
        // Each assertion in this test also leaves a kept answer that the next change has to make
        // invalid.
        Assert.False(_membership.IsOnCanvas(picture));

        runner.SetParent(canvas.Transform, false);
        Assert.True(_membership.IsOnCanvas(picture));

        runner.SetParent(world, false);
        Assert.False(_membership.IsOnCanvas(picture));

        // This canvas appears two levels above the picture, whose own object and parent stay
        // untouched, so watching those alone would miss it.
        var late = world.GameObject.AddComponent<Canvas>();
        Assert.True(_membership.IsOnCanvas(picture));

        // No tick runs before the next question, so the canvas has to stop counting at once.
        EngineObject.DestroyImmediate(late);
        Assert.False(_membership.IsOnCanvas(picture));
    }

    [Fact]
    public void A_canvas_of_its_own_puts_a_renderer_on_the_screen_under_a_world_parent()
    {
        var world = new GameObject("World").Transform;
        var sibling = RendererUnder(world, 1);
        var label = RendererUnder(world, 1);
        // The sibling is asked first and leaves an answer for the shared world object; it must not
        // hide the canvas on the label itself.
        label.GameObject.AddComponent<Canvas>();

        Assert.False(_membership.IsOnCanvas(sibling));
        Assert.True(_membership.IsOnCanvas(label));
    }
}
