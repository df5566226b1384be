/*
 * Parents a post to a gate and the gate to a road, then checks the matrix AnchorPlacement.Of gives
 * for the post relative to the road, before and after the road moves.
 */
using System.Numerics;

namespace Zorbel.Engine.Raylib.Tests.Rendering;

public sealed class AnchorPlacementTests : IDisposable
{
    readonly EngineContext _context = EngineContext.Create(new EngineOptions());

    public void Dispose() => _context.Dispose();

    [Fact]
    public void A_post_on_a_gate_on_the_road_keeps_its_placement_to_the_bit_while_the_road_moves_and_lands_where_the_world_puts_it()
    {
        var road = new GameObject("Road");
        var gate = new GameObject("Gate", road.Transform);
        gate.Transform.LocalPosition = new Vector3(2.2f, 1.3f, 33.7f);
        gate.Transform.LocalEulerAngles = new Vector3(0f, 15f, 0f);
        var post = new GameObject("Post", gate.Transform);
        post.Transform.LocalPosition = new Vector3(-2.05f, 0.1f, 0f);
        post.Transform.LocalScale = new Vector3(1f, 1.5f, 1f);

        var before = AnchorPlacement.Of(post.Transform, road.Transform);
        road.Transform.Position = new Vector3(0f, 0f, -123.456f);
        var after = AnchorPlacement.Of(post.Transform, road.Transform);

        // The comparison has no tolerance: a placement worked out through world positions would
        // pick up rounding from the -123.456 shift and differ in its last bits.
        Assert.Equal(before, after);
        // Row vectors apply the left matrix first, so the placement within the road comes before
        // the road's own transform.
        var world = after * road.Transform.LocalToWorld;
        var expected = post.Transform.LocalToWorld;
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 4; column++)
                Assert.Equal(expected[row, column], world[row, column], 4);
        Assert.Equal(Matrix4x4.Identity, AnchorPlacement.Of(road.Transform, road.Transform));
    }
}
