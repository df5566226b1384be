using Raylib_cs;

namespace Zorbel.Engine.Raylib;

/// <summary>The picture the window shows as its icon (title bar, task bar, window switcher): RGBA pixels, row 0 at the top.</summary>
public sealed record WindowIcon(int Width, int Height, byte[] Rgba)
{
    /// <summary>Gives the open window this icon. macOS shows the program's own icon instead and passes over it.</summary>
    internal unsafe void Apply()
    {
        fixed (byte* pixels = Rgba)
        {
            var image = new Image { Data = pixels, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib_cs.Raylib.SetWindowIcon(image);
        }
    }
}
