using System.Numerics;

namespace Zorbel.Engine.Raylib.Tests.Rendering;

public class ViewVolumeTests
{
    /// <summary>A camera at the origin looking down +z with a 90° field of view, square, seeing from 0.5 to 100.</summary>
    static readonly Matrix4x4 ToClip = CameraMatrices.View(Vector3.Zero, Quaternion.Identity) * CameraMatrices.Projection(90f, 1f, 0.5f, 100f);

    [Theory]
    // In front, wholly inside.
    [InlineData(-1f, -1f, 9f, 1f, 1f, 11f, false)]
    // Across the left side of the picture (at z 10 the picture spans x from -10 to 10).
    [InlineData(-12f, -1f, 9f, -9f, 1f, 11f, false)]
    // Around the camera itself, reaching behind and ahead of it.
    [InlineData(-1f, -1f, -1f, 1f, 1f, 1f, false)]
    // Behind the camera.
    [InlineData(-1f, -1f, -11f, 1f, 1f, -9f, true)]
    // Wholly to the left, and wholly above.
    [InlineData(-16f, -1f, 9f, -12f, 1f, 11f, true)]
    [InlineData(-1f, 11f, 9f, 1f, 13f, 10f, true)]
    // Beyond the far plane, and between the camera and the near plane.
    [InlineData(-1f, -1f, 101f, 1f, 1f, 120f, true)]
    [InlineData(-0.1f, -0.1f, 0.1f, 0.1f, 0.1f, 0.4f, true)]
    public void A_box_is_outside_only_when_every_corner_is_beyond_one_side(float x0, float y0, float z0, float x1, float y1, float z1, bool outside)
    {
        Assert.Equal(outside, ViewVolume.IsOutside(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1), ToClip));
    }

    [Fact]
    public void A_box_placed_by_its_model_matrix_is_tested_where_it_stands()
    {
        var box = (Min: new Vector3(-1f), Max: new Vector3(1f));

        Assert.True(ViewVolume.IsOutside(box.Min, box.Max, Matrix4x4.CreateTranslation(0f, 0f, -10f) * ToClip));
        Assert.False(ViewVolume.IsOutside(box.Min, box.Max, Matrix4x4.CreateTranslation(0f, 0f, 10f) * ToClip));
    }
}
