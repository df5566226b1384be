/*
 * Checks that Camera.WorldToScreenPoint and ScreenPointToRay undo each other, and that physics
 * raycasts can use the resulting ray. Each test opens a TestWorld before it makes objects and
 * disposes it at the end. MainCamera then places a tagged camera, and the expected values assume a
 * screen 540 wide and 960 high with y growing upwards.
 */
using System.Numerics;
using Zorbel.Engine.Tests.Physics;
using Zorbel.Engine.Tests.Support;

namespace Zorbel.Engine.Tests.Rendering;

public class CameraTests
{
    static Camera MainCamera(Vector3 position, Vector3 euler, float fieldOfView)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = euler;
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    static float DistanceToRay(Ray ray, Vector3 point)
    {
        // The dot product gives the distance along the ray to the foot of the perpendicular from
        // the point, which holds only while Direction has unit length.
        var along = Vector3.Dot(point - ray.Origin, ray.Direction);
        return Vector3.Distance(ray.GetPoint(along), point);
    }

    [Theory]
    [InlineData(0f, 0f, -10f, 0f, 0f, 60f, 0f, 0f, 0f)]
    [InlineData(0f, 12f, -14f, 40f, 0f, 60f, 3f, 0f, 5f)]
    [InlineData(2f, 5f, -8f, 25f, -30f, 45f, -2f, 1f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 90f, 70f, 10f, 2f, -1f)]
    public void A_world_point_seen_on_the_screen_lies_on_the_ray_back_through_that_screen_point(
        float cx, float cy, float cz, float pitch, float yaw, float fov, float px, float py, float pz)
    {
        using var world = new TestWorld();
        var camera = MainCamera(new Vector3(cx, cy, cz), new Vector3(pitch, yaw, 0), fov);
        var point = new Vector3(px, py, pz);

        var screen = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(screen);

        Assert.InRange(screen.X, 0f, 540f);
        Assert.InRange(screen.Y, 0f, 960f);
        // Screen Z is depth along the camera's forward axis, not straight-line distance: in the
        // first case the point lies 10 ahead, so Z is 10.
        Assert.Equal(Vector3.Dot(point - camera.Transform.Position, camera.Transform.Forward), screen.Z, 3);
        Assert.True(DistanceToRay(ray, point) < 1e-3f, $"the ray through {screen} misses {point}");
    }

    [Fact]
    public void The_screen_centre_is_straight_ahead_and_the_corners_span_the_field_of_view()
    {
        using var world = new TestWorld();
        var camera = MainCamera(Vector3.Zero, Vector3.Zero, 90f);
        Assert.Equal(Vector3.UnitZ, camera.ScreenPointToRay(new Vector3(270, 480, 0)).Direction);
        // A 90° vertical view: the top edge looks 45° up.
        var top = camera.ScreenPointToRay(new Vector3(270, 960, 0)).Direction;
        Assert.Equal(45f, MathF.Atan2(top.Y, top.Z) * 180f / MathF.PI, 3);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, -5)).Z < 0, "a point behind the camera has negative depth");
        Assert.Same(camera, Camera.Main);
    }

    [Fact]
    public void A_tap_on_a_box_seen_by_a_tilted_camera_finds_it_only_through_its_layer()
    {
        using var world = new TestWorld();
        const int SlotLayer = 8;
        world.Context.Physics.SetLayerName(SlotLayer, "Slot");
        var camera = MainCamera(new Vector3(0, 12, -14), new Vector3(40, 0, 0), 60f);
        Shapes.Box("Slot 7", new Vector3(3, 0, 4), layer: SlotLayer);
        var tap = camera.WorldToScreenPoint(new Vector3(3, 0.5f, 4));
        // Something nearer on another layer stands in the way.
        var between = Vector3.Lerp(camera.Transform.Position, new Vector3(3, 0.5f, 4), 0.5f);
        // Halfway from (0, 12, -14) to (3, 0.5, 4) is (1.5, 6.25, -5), so this box sits on the tap
        // ray. It is given no layer, which lets the mask decide whether it blocks.
        Shapes.Box("Cloud", between, size: 2f);

        var ray = camera.ScreenPointToRay(tap);

        Assert.True(Zorbel.Engine.Physics.Raycast(ray, out var hit, 100f, LayerMask.GetMask("Slot")));
        Assert.Equal("Slot 7", hit.Transform.Name);
        Assert.True(Zorbel.Engine.Physics.Raycast(ray, out var blocked, 100f));
        Assert.Equal("Cloud", blocked.Transform.Name);
        // Stopping 0.1 short of the known hit must miss, which shows that the distance argument
        // bounds the cast.
        Assert.False(Zorbel.Engine.Physics.Raycast(ray, out _, hit.Distance - 0.1f, LayerMask.GetMask("Slot")));
    }
}
