/*
 * Checks the exact shape tests behind trigger events for turned, scaled and off-centre boxes and
 * spheres. Each test places a pair of colliders, one a trigger and one with a body so that the
 * pair may meet at all, steps the world and counts the enters a recorder heard. The distances sit
 * close to the limit, so a test on bounds alone, or one that ignores scale, gives a different
 * count.
 */
using System.Numerics;
using Zorbel.Engine.Tests.Support;

namespace Zorbel.Engine.Tests.Physics;

public class NarrowPhaseTests
{
    /// <summary>
    /// A unit trigger box at the origin, turned about y, and a small runner placed near one corner
    /// of its bounds. Turned by 45 degrees the box reaches 0.707 along x and z, so its bounds hold
    /// the point (0.6, 0, 0.6), which lies outside the box itself.
    /// </summary>
    [Theory]
    [InlineData(45f, 0.6f, 0.6f, false)]
    [InlineData(45f, 0.65f, 0f, true)]
    [InlineData(0f, 0.52f, 0.52f, true)]
    [InlineData(30f, 0.55f, 0.55f, false)]
    public void Turned_boxes_meet_only_where_they_truly_overlap(float yDegrees, float x, float z, bool meets)
    {
        using var world = new TestWorld();
        var gate = Shapes.Box("Gate", Vector3.Zero, trigger: true);
        gate.Transform.EulerAngles = new Vector3(0, yDegrees, 0);
        // The runner reaches 0.05 to each side. At 45 degrees the box covers |x| + |z| up to
        // 0.707: the runner at (0.6, 0.6) starts at 0.55 + 0.55 = 1.1 and misses, while at (0.65,
        // 0) it starts at 0.6 and meets.
        var runner = Shapes.Box("Runner", new Vector3(x, 0, z), size: 0.1f, body: true);
        var recorder = runner.Record();
        world.Step();

        // The bounds overlap in all four cases, so a miss can come only from the exact test.
        Assert.True(gate.Shape.BoundsOverlap(runner.Shape));
        Assert.Equal(meets ? 1 : 0, recorder.Enters);
    }

    [Fact]
    public void Two_long_boxes_crossed_like_an_x_meet_although_no_corner_lies_inside_the_other()
    {
        using var world = new TestWorld();
        var a = Shapes.Box("A", Vector3.Zero, trigger: true);
        // The long boxes cross at their middles, with their ends 2 units out, so a test that only
        // looks for corners inside the other box would miss them.
        a.Size = new Vector3(4, 0.2f, 0.2f);
        a.Transform.EulerAngles = new Vector3(0, 45, 0);
        var b = Shapes.Box("B", Vector3.Zero, body: true);
        b.Size = new Vector3(4, 0.2f, 0.2f);
        b.Transform.EulerAngles = new Vector3(0, -45, 0);
        var recorder = a.Record();
        world.Step();
        Assert.Equal(1, recorder.Enters);
    }

    /// <summary>A unit box turned 45 degrees about z: its corners reach 0.707 along x and y, its faces only 0.5 from the centre.</summary>
    [Theory]
    [InlineData(0.6f, 0.6f, 0.34f, false)]
    [InlineData(0.6f, 0.6f, 0.36f, true)]
    [InlineData(0.3f, 0.3f, 0.2f, true)]
    [InlineData(0.95f, 0f, 0.25f, true)]
    public void Spheres_meet_turned_boxes_and_each_other_exactly(float x, float y, float radius, bool meets)
    {
        using var world = new TestWorld();
        var box = Shapes.Box("Box", Vector3.Zero, trigger: true);
        box.Transform.EulerAngles = new Vector3(0, 0, 45);
        // At (0.6, 0.6) the centre is 0.849 out along a face's normal, 0.349 from the face, so
        // radius 0.34 misses and 0.36 meets. At (0.3, 0.3) the centre is inside the box. At (0.95,
        // 0) the corner at 0.707 is 0.243 away, within 0.25.
        var sphere = Shapes.Sphere("Ball", new Vector3(x, y, 0), radius, body: true);
        var recorder = sphere.Record();
        world.Step();
        Assert.Equal(meets ? 1 : 0, recorder.Enters);
    }

    [Theory]
    [InlineData(1.5f, 0.7f, 0.85f, true)]
    [InlineData(1.5f, 0.7f, 0.75f, false)]
    [InlineData(3f, 1.2f, 1.7f, false)]
    public void Sphere_pairs_meet_when_their_scaled_radii_reach(float distance, float radius, float otherRadius, bool meets)
    {
        using var world = new TestWorld();
        var parent = new GameObject("Scaled");
        parent.Transform.LocalScale = new Vector3(1, 1.2f, 1);
        // Dividing by the scale makes the world radius come out as the given one, provided the
        // largest axis of the scale counts: here y, although the spheres lie apart along x. The
        // first case then reaches 0.7 + 0.85 = 1.55 over a distance of 1.5.
        var a = Shapes.Sphere("A", Vector3.Zero, radius / 1.2f, trigger: true);
        a.Transform.SetParent(parent.Transform, false);
        var b = Shapes.Sphere("B", new Vector3(distance, 0, 0), otherRadius / 1.5f, body: true);
        b.Transform.LocalScale = new Vector3(1.5f, 1, 1);
        var recorder = b.Record();
        world.Step();
        Assert.Equal(meets ? 1 : 0, recorder.Enters);
    }

    [Fact]
    public void A_parent_s_scale_and_the_collider_s_centre_move_and_grow_the_box()
    {
        using var world = new TestWorld();
        var road = new GameObject("Road");
        road.Transform.LocalScale = new Vector3(4, 1, 1);
        var gate = Shapes.Box("Gate", new Vector3(0, 0, 0), trigger: true, parent: road.Transform);
        // The road's scale of 4 stretches the centre offset to 2 and the half width to 2, so the
        // gate spans x from 0 to 4. The runner at 3.9 is inside; at 4.2 its near side is at 4.15
        // and it has left.
        gate.Center = new Vector3(0.5f, 0, 0);
        var runner = Shapes.Box("Runner", new Vector3(3.9f, 0, 0), size: 0.1f, body: true);
        var recorder = runner.Record();
        world.Step();
        Assert.Equal(1, recorder.Enters);

        runner.Transform.Position = new Vector3(4.2f, 0, 0);
        world.Step();
        Assert.Equal(1, recorder.Exits);
    }
}
