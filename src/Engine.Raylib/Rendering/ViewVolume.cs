using System.Numerics;

namespace Zorbel.Engine.Raylib;

/// <summary>What of the world can show in a camera's picture.</summary>
public static class ViewVolume
{
    /// <summary>
    /// True when all eight corners of the box from <paramref name="min"/> to <paramref name="max"/>,
    /// taken into GL clip space by <paramref name="toClip"/> (System.Numerics convention), lie
    /// beyond one and the same side of the view volume: then no point of the box can show. A box
    /// across a side, or around the camera, counts as inside.
    /// </summary>
    public static bool IsOutside(Vector3 min, Vector3 max, Matrix4x4 toClip)
    {
        int left = 0, right = 0, below = 0, above = 0, near = 0, far = 0;
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(new Vector4(point, 1f), toClip);
            if (clip.X < -clip.W) left++;
            if (clip.X > clip.W) right++;
            if (clip.Y < -clip.W) below++;
            if (clip.Y > clip.W) above++;
            if (clip.Z < -clip.W) near++;
            if (clip.Z > clip.W) far++;
        }
        return left == 8 || right == 8 || below == 8 || above == 8 || near == 8 || far == 8;
    }
}
