using Zorbel.Engine.Tests.Support;
using Zorbel.Engine.Tests.UI;
using Zorbel.Engine.Tweening;

namespace Zorbel.Engine.Tests.Context;

/// <summary>
/// The subsystems' components find their system through the current kernel, so an object made
/// after another context was created or ran a frame must join that context's systems alone.
/// </summary>
public sealed class CurrentContextTests
{
    /// <summary>Scene roots, colliders, renderers, cameras, audio sources, drawn UI items and tweens of a context.</summary>
    static (int Roots, int Colliders, int Renderers, int Cameras, int Sources, int Drawn, int Tweens) Held(EngineContext c) =>
        (c.Scenes.ActiveScene.AllRoots.Count, c.Physics.ColliderCount, c.Rendering.Renderers.Count,
         c.Rendering.MainCamera is null ? 0 : 1, c.Audio.Sources.Count, c.Ui.BuildDrawList().Count, c.Tweens.ActiveCount);

    static void MakeOneOfEach()
    {
        var thing = new GameObject("thing") { Tag = "MainCamera" };
        thing.AddComponent<BoxCollider>();
        thing.AddComponent<SpriteRenderer>();
        thing.AddComponent<Camera>();
        thing.AddComponent<AudioSource>();
        Tweens.To(() => 0f, _ => { }, 1f, 1f);
        UiBuilder.Image(UiBuilder.Canvas("canvas"), "image", 0f, 0f, 10f, 10f);
    }

    [Fact]
    public void Objects_join_the_systems_of_the_context_made_current_last_by_its_creation_or_its_frame()
    {
        using var first = new TestWorld();
        using var second = new TestWorld();

        MakeOneOfEach();
        Assert.Same(second.Context, EngineContext.Current);
        Assert.Equal((0, 0, 0, 0, 0, 0, 0), Held(first.Context));
        Assert.Equal((2, 1, 1, 1, 1, 1, 1), Held(second.Context));

        first.Step();
        MakeOneOfEach();
        Assert.Same(first.Context, EngineContext.Current);
        Assert.Equal((2, 1, 1, 1, 1, 1, 1), Held(first.Context));
        Assert.Equal((2, 1, 1, 1, 1, 1, 1), Held(second.Context));
    }
}
