using System.Numerics;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Where a picture is sampled: a GPU texture (its own, or an atlas page it shares) and the
/// picture's box on it in texels. Drawing code keeps thinking in the picture's own texels or
/// its 0-to-1 coordinates; this turns them into the texture's.
/// </summary>
public readonly record struct TextureView(Raylib_cs.Texture2D Gpu, Vector2 Origin, Vector2 Extent)
{
    /// <summary>A texture drawn whole, alone.</summary>
    public static TextureView Whole(Raylib_cs.Texture2D gpu) => new(gpu, Vector2.Zero, new Vector2(gpu.Width, gpu.Height));

    Vector2 Size => new(Gpu.Width, Gpu.Height);

    /// <summary>Texture coordinates of a point given in the picture's texels from its top-left.</summary>
    public Vector2 TexelUv(Vector2 texel) => (Origin + texel) / Size;

    /// <summary>Texture coordinates of a point given from 0 to 1 across the picture (v down).</summary>
    public Vector2 FractionUv(Vector2 fraction) => (Origin + fraction * Extent) / Size;
}
