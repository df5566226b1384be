/*
 * Renders the named sounds, turns each into a grid of loudness values by Fourier transforms of
 * overlapping windows, and stacks the grids as coloured strips in one PNG. Time runs to the right
 * and frequency upwards. Strips keep their own length, so the space right of a shorter one, like
 * the 4 rows below each strip, stays transparent.
 */
using System.Numerics;
using Zorbel.Generators.Synth;
using Zorbel.Assets.Audio;

namespace Zorbel.Tools;

/// <summary>Draws the loudness of each frequency over time of sounds, one strip each, so their content can be looked at.</summary>
public static class FrequencyPlot
{
    const int Size = 1024, Hop = 256, Rows = 160;

    public static void Write(string file, string[] paths)
    {
        // Every requested path must be a recipe's exact path; an unknown one throws.
        var sources = GameAudio.Recipes.ToDictionary(s => s.Path);
        var strips = paths.Select(p => Strip(sources[p].Render().Samples)).ToList();
        int width = strips.Max(s => s.GetLength(0)), height = strips.Count * (Rows + 4);
        var rgba = new byte[width * height * 4];
        for (int k = 0; k < strips.Count; k++)
        {
            var s = strips[k];
            for (int x = 0; x < s.GetLength(0); x++)
                for (int y = 0; y < Rows; y++)
                {
                    float v = Math.Clamp(s[x, y], 0f, 1f);
                    // Image rows count downwards, so y is flipped to put low frequencies at the
                    // bottom: strip 1, y = 0 lands on row 164 + 159 = 323.
                    int i = ((k * (Rows + 4) + Rows - 1 - y) * width + x) * 4;
                    // Runs from black through red to yellow: 0.25 gives (127, 0, 20) and 0.75
                    // gives (255, 127, 60).
                    rgba[i] = (byte)(255 * MathF.Min(1, v * 2)); rgba[i + 1] = (byte)(255 * MathF.Max(0, v * 2 - 1)); rgba[i + 2] = (byte)(80 * v); rgba[i + 3] = 255;
                }
        }
        PngEncoder.Write(file, width, height, rgba);
        Console.WriteLine($"Wrote {file}: {string.Join(", ", paths)}");
    }

    static float[,] Strip(float[] samples)
    {
        // Keeps the last window inside the samples: 44100 of them give 168 columns, the last one
        // reading 42752 to 43775.
        int columns = Math.Max(1, (samples.Length - Size) / Hop);
        var strip = new float[columns, Rows];
        var buf = new Complex[Size];
        for (int c = 0; c < columns; c++)
        {
            // The Hann window fades both ends to near zero, so the cut edges do not smear energy
            // over other frequencies.
            for (int i = 0; i < Size; i++)
                buf[i] = samples[c * Hop + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Size));
            Fft(buf);
            for (int y = 0; y < Rows; y++)
            {
                // Rows from 50 Hz to 16 kHz on a log scale.
                double hz = 50 * Math.Pow(16000.0 / 50, (double)y / Rows);
                int bin = (int)(hz * Size / SampleBuffer.Rate);
                double mag = buf[Math.Min(bin, Size / 2)].Magnitude;
                // A full-scale sine peaks at about Size / 4 under this window, which counts as 0
                // dB. The range from -80 to 0 dB maps to 0 to 1, so -40 dB gives 0.5; the 1e-9
                // keeps silence from reaching the logarithm of zero.
                strip[c, y] = (float)((20 * Math.Log10(mag / (Size / 4.0) + 1e-9) + 80) / 80);
            }
        }
        return strip;
    }

    /// <summary>
    /// Transforms the array in place; its length must be a power of two.
    /// </summary>
    static void Fft(Complex[] a)
    {
        int n = a.Length;
        // Puts the entries in bit-reversed order, as the passes below expect. j is i with its bits
        // mirrored (for 1024 entries, 1 pairs with 512), and i < j swaps each pair only once.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        // Each pass joins neighbouring transforms of len / 2 entries into one of len, until one
        // covers the array.
        for (int len = 2; len <= n; len <<= 1)
        {
            var w = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (int i = 0; i < n; i += len)
            {
                Complex wn = 1;
                for (int j = 0; j < len / 2; j++)
                {
                    var u = a[i + j];
                    var v = a[i + j + len / 2] * wn;
                    a[i + j] = u + v;
                    a[i + j + len / 2] = u - v;
                    wn *= w;
                }
            }
        }
    }
}
