namespace Zorbel.Engine;

/// <summary>What a texture shows where texture coordinates leave 0..1.</summary>
public enum TextureWrapMode
{
    /// <summary>The edge texels stretch on; edges never bleed into the opposite side.</summary>
    Clamp,

    /// <summary>The picture repeats, so one coordinate unit is one copy of a seamless tile.</summary>
    Repeat,
}
