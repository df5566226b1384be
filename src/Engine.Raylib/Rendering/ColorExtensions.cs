/*
 * Scales each channel by 255, rounds it, then clamps before the byte cast, so 1.2 gives 255.
 */
namespace Zorbel.Engine.Raylib;

/// <summary>Engine colours (0 to 1) as Raylib's bytes.</summary>
internal static class ColorExtensions
{
    public static Raylib_cs.Color ToRaylib(this Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
