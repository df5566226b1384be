using System.Numerics;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// The camera's matrices in GL's terms, in System.Numerics convention (row vectors). The world
/// stays in the engine's left-handed coordinates; the view matrix mirrors z, so that the camera
/// looks down −z of a right-handed view space as GL expects. Screen positions, and so the
/// winding of triangles on screen, come out as in the engine's own camera.
/// </summary>
public static class CameraMatrices
{
    static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation)) * MirrorZ;

    /// <summary>GL's perspective projection (depth from −1 at the near plane to 1 at the far plane) for a vertical field of view in degrees.</summary>
    public static Matrix4x4 Projection(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>Raylib reads matrices as columns; System.Numerics writes them as rows.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);
}
