using Zorbel.Engine;

namespace Zorbel.Generators.Raster;

/// <summary>Lighter, darker and mixed versions of a colour; alpha is kept from the first colour.</summary>
public static class ColorTones
{
    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t) with { A = a.A };

    public static Color Lighter(Color c, float t) => Mix(c, Color.White, t);

    public static Color Darker(Color c, float t) => new(c.R * (1 - t), c.G * (1 - t), c.B * (1 - t), c.A);

    /// <summary>A colour from hue (degrees), saturation and value, all but hue from 0 to 1.</summary>
    public static Color Hsv(float hue, float saturation, float value)
    {
        float h = ((hue % 360f) + 360f) % 360f / 60f;
        float c = value * saturation;
        float x = c * (1 - MathF.Abs(h % 2 - 1));
        float m = value - c;
        var (r, g, b) = (int)h switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m);
    }
}
