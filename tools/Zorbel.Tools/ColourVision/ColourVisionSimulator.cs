namespace Zorbel.Tools;

/// <summary>
/// How a picture looks to a dichromat, after Machado, Oliveira and Fernandes (2009): one 3 x 3
/// matrix per deficiency at severity 1, applied to linear RGB. Gamma is undone first and put
/// back after, so mid-tones shift as the eye sees them rather than as the bytes suggest.
/// </summary>
public static class ColourVisionSimulator
{
    static readonly float[] Protan =
    [
        0.152286f, 1.052583f, -0.204868f,
        0.114503f, 0.786281f, 0.099216f,
        -0.003882f, -0.048116f, 1.051998f,
    ];

    static readonly float[] Deutan =
    [
        0.367322f, 0.860646f, -0.227968f,
        0.280085f, 0.672501f, 0.047413f,
        -0.011820f, 0.042940f, 0.968881f,
    ];

    static readonly float[] Tritan =
    [
        1.255528f, -0.076749f, -0.178779f,
        -0.078411f, 0.930809f, 0.147602f,
        0.004733f, 0.691367f, 0.303900f,
    ];

    static readonly float[] ToLinear = BuildToLinear();

    /// <summary>A copy of <paramref name="rgba"/> (8-bit RGBA) as seen with <paramref name="deficiency"/>; alpha is kept.</summary>
    public static byte[] Simulate(byte[] rgba, ColourDeficiency deficiency)
    {
        var m = deficiency switch
        {
            ColourDeficiency.Protanopia => Protan,
            ColourDeficiency.Deuteranopia => Deutan,
            _ => Tritan,
        };
        var result = new byte[rgba.Length];
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            float r = ToLinear[rgba[i]], g = ToLinear[rgba[i + 1]], b = ToLinear[rgba[i + 2]];
            result[i] = ToByte(m[0] * r + m[1] * g + m[2] * b);
            result[i + 1] = ToByte(m[3] * r + m[4] * g + m[5] * b);
            result[i + 2] = ToByte(m[6] * r + m[7] * g + m[8] * b);
            result[i + 3] = rgba[i + 3];
        }
        return result;
    }

    static float[] BuildToLinear()
    {
        var table = new float[256];
        for (int v = 0; v < 256; v++)
        {
            float c = v / 255f;
            table[v] = c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        }
        return table;
    }

    static byte ToByte(float linear)
    {
        float c = Math.Clamp(linear, 0f, 1f);
        float s = c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1f / 2.4f) - 0.055f;
        return (byte)MathF.Round(s * 255f);
    }
}
