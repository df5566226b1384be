using Zorbel.Engine;

namespace Zorbel.Desktop.Demo;

/// <summary>The demo's pictures, drawn in code.</summary>
public static class DemoArt
{
    /// <summary>A round face with its eyes to the upper left and a mouth to the right, so that any flip or turn shows.</summary>
    public static Texture2D Face(int size = 128)
    {
        var texture = new Texture2D(size, size) { Name = "DemoFace" };
        float r = size / 2f;
        var skin = Color.FromHex("FFC857");
        var ink = Color.FromHex("2B2D42");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - r) / r, dy = (y + 0.5f - r) / r;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > 1f) continue;
                var c = d > 0.9f ? ink : skin;
                if (Dot(dx, dy, -0.35f, -0.3f, 0.12f) || Dot(dx, dy, 0.05f, -0.3f, 0.12f)) c = ink;
                if (dy > 0.25f && dy < 0.4f && dx > -0.1f && dx < 0.6f) c = ink;
                texture.SetPixel(x, y, c.WithAlpha(Math.Clamp((1f - d) * r / 1.5f, 0f, 1f)));
            }
        texture.Apply();
        return texture;
    }

    static bool Dot(float x, float y, float cx, float cy, float radius) => (x - cx) * (x - cx) + (y - cy) * (y - cy) < radius * radius;
}
