/*
 * Loads figure templates straight from the resources, without starting the game, and checks that
 * each has its shadows in sorting layer −1, under the pictures in layer 0.
 */
using Zorbel.Engine;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.Run;

public sealed class ShadowLayerTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("Runner", 1, 1)]
    [InlineData("Chibi", 1, 1)]
    [InlineData("Sources/6", 8, 8)]
    public void Figures_cast_their_shadows_in_the_ground_layer_beneath_their_pictures(string template, int shadows, int pictures)
    {
        // Inactive children are included, so figures a group may hide are counted too.
        var renderers = _world.Context.Resources.Load<GameObject>(template)!.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);

        Assert.Equal(shadows, renderers.Count(r => r.GameObject.Name == "Shadow" && r.SortingLayer == -1));
        Assert.Equal(pictures, renderers.Count(r => r.GameObject.Name == "Picture" && r.SortingLayer == 0));
    }
}
