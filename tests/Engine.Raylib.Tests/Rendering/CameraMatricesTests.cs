/*
 * Checks the view and projection matrices used for drawing against the engine camera's own
 * WorldToScreenPoint, and the depth range the projection gives. Both must agree, or things drawn
 * would not be where the engine reports them.
 */
using System.Numerics;

namespace Zorbel.Engine.Raylib.Tests.Rendering;

public sealed class CameraMatricesTests : IDisposable
{
    readonly EngineContext _context = EngineContext.Create(new EngineOptions { ScreenWidth = 540, ScreenHeight = 960 });

    public void Dispose() => _context.Dispose();

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(3f, 1f, 4f)]
    [InlineData(-2f, 5f, 20f)]
    [InlineData(1f, -1f, 0.5f)]
    public void The_drawn_picture_puts_a_world_point_where_the_engine_camera_says_it_is(float x, float y, float z)
    {
        var go = new GameObject("Camera");
        go.Transform.Position = new Vector3(0.5f, 6f, -9f);
        go.Transform.EulerAngles = new Vector3(25f, 10f, 5f);
        var camera = go.AddComponent<Camera>();
        // The case's point is an offset in the camera's own axes, with z running forward, so it
        // has to be turned and moved into the world first.
        var world = go.Transform.Position + Vector3.Transform(new Vector3(x, y, z), go.Transform.Rotation);

        var clip = Vector4.Transform(new Vector4(world, 1f),
            CameraMatrices.View(go.Transform.Position, go.Transform.Rotation) * CameraMatrices.Projection(camera.FieldOfView, 540f / 960f, camera.NearClip, camera.FarClip));
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var expected = camera.WorldToScreenPoint(world);

        // Moves -1 to 1 onto 0 to 540 pixels. The y below is scaled alike and not flipped, since
        // both sides count it in the same direction.
        Assert.Equal(expected.X, (ndc.X + 1f) / 2f * 540f, 2);
        Assert.Equal(expected.Y, (ndc.Y + 1f) / 2f * 960f, 2);
        Assert.InRange(ndc.Z, -1f, 1f);
    }

    [Fact]
    public void Depth_runs_from_minus_one_at_the_near_plane_to_one_at_the_far_plane()
    {
        var projection = CameraMatrices.Projection(60f, 0.5625f, 0.3f, 1000f);
        float Depth(float distance)
        {
            // View space looks down negative z, so a point ahead of the camera has a negative z.
            var clip = Vector4.Transform(new Vector4(0f, 0f, -distance, 1f), projection);
            return clip.Z / clip.W;
        }
        // System.Numerics' own perspective matrices give 0 at the near plane, so one of those
        // would fail here.
        Assert.Equal(-1f, Depth(0.3f), 4);
        Assert.Equal(1f, Depth(1000f), 4);
    }
}
