using Raylib_cs;

namespace Zorbel.Engine.Raylib;

/// <summary>Raylib's own 1 x 1 white texture, for shapes drawn in a plain colour.</summary>
internal static class WhiteTexture
{
    public static Raylib_cs.Texture2D Get() =>
        new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}
