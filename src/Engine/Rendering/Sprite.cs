using System.Numerics;

namespace Zorbel.Engine;

/// <summary>
/// A region of a texture drawn as a picture. <see cref="PixelsPerUnit"/> sets its size in the
/// world (a 100-pixel sprite is one unit wide at the default); <see cref="Pivot"/> is the point,
/// from 0 to 1 with y up, that sits on the object's position.
/// </summary>
public sealed class Sprite : Asset
{
    public Sprite(Texture2D texture, Rect? region = null, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        Texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
    }

    public Texture2D Texture { get; }

    /// <summary>Pixels of the texture, from its top-left corner.</summary>
    public Rect Region { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);
}
