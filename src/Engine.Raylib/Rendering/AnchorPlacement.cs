using System.Numerics;

namespace Zorbel.Engine.Raylib;

/// <summary>Where an object stands on the root object it moves with (see <see cref="MeshBatch"/>).</summary>
public static class AnchorPlacement
{
    /// <summary>
    /// The placement of <paramref name="transform"/> in <paramref name="root"/>'s space, from the
    /// local placements below the root alone, so that it comes out bit for bit the same while
    /// only the root moves.
    /// </summary>
    public static Matrix4x4 Of(Transform transform, Transform root)
    {
        var placement = Matrix4x4.Identity;
        for (var t = transform; t != root; t = t.Parent!)
            placement *= Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return placement;
    }
}
