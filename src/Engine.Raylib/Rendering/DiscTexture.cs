/*
 * Builds a square white texture whose alpha alone shapes the disc, reaching zero at the inscribed
 * circle.
 */
namespace Zorbel.Engine.Raylib;

/// <summary>The picture of one particle: a white disc with a soft rim.</summary>
internal static class DiscTexture
{
    public static Texture2D Create(int size = 64)
    {
        var texture = new Texture2D(size, size) { Name = "ParticleDisc" };
        float radius = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - radius) * (x + 0.5f - radius) + (y + 0.5f - radius) * (y + 0.5f - radius)) / radius;
                // Full alpha up to d = 0.75, zero from d = 1; between them the smoothstep below
                // eases it, so d = 0.875 gives 0.5.
                float alpha = Math.Clamp((1f - d) / 0.25f, 0f, 1f);
                texture.SetPixel(x, y, Color.White.WithAlpha(alpha * alpha * (3f - 2f * alpha)));
            }
        texture.Apply();
        return texture;
    }
}
