/*
 * Checks which collider a ray hits, at what distance, and how layer names turn into the masks that
 * filter it. The mask tests share one line of boxes in front of a camera, while the others cast
 * rays of their own at one or two shapes. Layer names must be set on the world before a mask is
 * built from them, because an unknown name adds no bit. The static Physics class is written out in
 * full, since inside this namespace the plain name means the namespace.
 */
using System.Numerics;
using Zorbel.Engine.Tests.Support;

namespace Zorbel.Engine.Tests.Physics;

public class RaycastTests
{
    const int UnitLayer = 8, FloorLayer = 9;

    /// <summary>
    /// A camera at z = -10 looking along +z and, on its line of sight, unit boxes: an "Ignore
    /// Raycast" box at z = -7, a trigger at z = -5, a "Unit" box at 0 and a "Floor" box at 5.
    /// </summary>
    static Camera BuildLine(TestWorld world)
    {
        world.Context.Physics.SetLayerName(UnitLayer, "Unit");
        world.Context.Physics.SetLayerName(FloorLayer, "Floor");
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        // Layer 2 is the one named "Ignore Raycast". This box is nearest to the camera, so it
        // shows up at once if a mask lets it through by mistake.
        Shapes.Box("Hidden", new Vector3(0, 0, -7), layer: 2);
        Shapes.Box("Zone", new Vector3(0, 0, -5), trigger: true);
        Shapes.Box("Slot", Vector3.Zero, layer: UnitLayer);
        Shapes.Box("Floor", new Vector3(0, 0, 5), layer: FloorLayer);
        return camera;
    }

    [Theory]
    [InlineData("Unit,Floor", 100f, "Slot", 9.5f)]
    [InlineData("Floor", 100f, "Floor", 14.5f)]
    [InlineData("Floor", 14f, null, 0f)]
    [InlineData("Unit", 9.5f, "Slot", 9.5f)]
    [InlineData("Default,Floor", 100f, "Zone", 4.5f)]
    [InlineData("Ignore Raycast,Unit", 100f, "Hidden", 2.5f)]
    [InlineData("UI", 100f, null, 0f)]
    public void A_ray_from_the_camera_hits_the_nearest_collider_of_its_mask_within_reach(string layers, float maxDistance, string? expected, float distance)
    {
        using var world = new TestWorld();
        var camera = BuildLine(world);
        // This screen point has to map to the middle of the view, as the hit points are expected
        // at x = 0 and y = 0.
        var ray = camera.ScreenPointToRay(new Vector3(270, 480, 0));

        // Distances run to the front faces, half a unit before the centres: the slot is hit at 10
        // - 0.5 = 9.5 and the floor at 14.5. A reach of exactly 9.5 still hits, while 14 falls
        // short of the floor.
        bool hit = Zorbel.Engine.Physics.Raycast(ray, out var result, maxDistance, LayerMask.GetMask(layers.Split(',')));

        // A null name stands for a miss, whose distance is not checked.
        Assert.Equal(expected, hit ? result.Transform.Name : null);
        if (hit)
        {
            Assert.Equal(distance, result.Distance, 3);
            Assert.Equal(new Vector3(0, 0, -10 + distance), result.Point);
        }
    }

    [Fact]
    public void The_default_mask_sees_triggers_but_not_the_ignore_raycast_layer()
    {
        using var world = new TestWorld();
        var camera = BuildLine(world);
        Assert.True(Zorbel.Engine.Physics.Raycast(camera.ScreenPointToRay(new Vector3(270, 480, 0)), out var hit));
        // The hidden box is nearer, at 2.5 against 4.5, so getting the zone shows that the default
        // mask skips its layer and that triggers count as hits.
        Assert.Equal("Zone", hit.Collider.GameObject.Name);
    }

    [Theory]
    [InlineData(0f, 9.5f)]
    [InlineData(45f, 9.2929f)]
    public void A_turned_box_is_hit_on_its_true_surface(float yDegrees, float distance)
    {
        using var world = new TestWorld();
        Shapes.Box("Box", Vector3.Zero).Transform.EulerAngles = new Vector3(0, yDegrees, 0);
        var ray = new Ray(new Vector3(0, 0, -10), Vector3.UnitZ);
        Assert.True(Zorbel.Engine.Physics.Raycast(ray, out var hit));
        // Turned by 45 degrees, the box points an edge at the ray, 0.7071 from its centre, so the
        // hit comes at 10 - 0.7071 = 9.2929.
        Assert.Equal(distance, hit.Distance, 3);

        // At x = 0.6 the ray passes the straight box, which ends at 0.5, but hits the turned one,
        // which reaches 0.707.
        var grazing = new Ray(new Vector3(0.6f, 0, -10), Vector3.UnitZ);
        Assert.Equal(yDegrees != 0f, Zorbel.Engine.Physics.Raycast(grazing, out _));
    }

    [Fact]
    public void A_ray_passes_out_of_the_shape_it_starts_in_and_hits_spheres_beyond()
    {
        using var world = new TestWorld();
        Shapes.Box("Around", Vector3.Zero, size: 4f);
        Shapes.Sphere("Ball", new Vector3(0, 0, 6), 1f);
        // The direction has length 2, yet the distance must come out in world units: 5 to the
        // ball's near side, not 2.5. The box around the start, left at z = 2, gives no hit.
        Assert.True(Zorbel.Engine.Physics.Raycast(new Ray(Vector3.Zero, new Vector3(0, 0, 2)), out var hit));
        Assert.Equal("Ball", hit.Transform.Name);
        Assert.Equal(5f, hit.Distance, 4);
    }

    [Fact]
    public void Layers_have_the_usual_names_content_can_add_more_and_unknown_names_are_reported_once()
    {
        using var world = new TestWorld();
        Assert.Equal([0, 1, 2, 4, 5], new[] { "Default", "TransparentFX", "Ignore Raycast", "Water", "UI" }.Select(LayerMask.NameToLayer));
        Assert.Equal("", LayerMask.LayerToName(3));

        world.Context.Physics.SetLayerName(UnitLayer, "Unit");
        Assert.Equal(UnitLayer, LayerMask.NameToLayer("Unit"));
        Assert.Equal("Unit", LayerMask.LayerToName(UnitLayer));
        // Each name sets the bit of its layer number: 256 for layer 8 plus 32 for layer 5.
        Assert.Equal((1 << UnitLayer) | (1 << 5), LayerMask.GetMask("Unit", "UI"));

        Assert.Equal(-1, LayerMask.NameToLayer("Floor"));
        Assert.Equal(0, LayerMask.GetMask("Floor"));
        Assert.Equal(0, LayerMask.GetMask("Floor"));
        // Three lookups of the unknown name, one by NameToLayer and two by GetMask, leave a single
        // error line.
        Assert.Single(world.Context.Log.Errors, l => l.Text.Contains("'Floor'"));
    }
}
