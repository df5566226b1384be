using System.Numerics;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>Draws text in picture pixels (top-left origin, y down), optionally with an outline around each glyph.</summary>
internal sealed class TextPainter
{
    const float Spacing = 0.1f;

    public Vector2 Measure(string text, float size) => MeasureTextEx(GetFontDefault(), text, size, size * Spacing);

    public void Draw(string text, Vector2 topLeft, float size, Color color, Color outline)
    {
        var font = GetFontDefault();
        if (outline.A > 0f)
        {
            float w = MathF.Max(1f, size / 14f);
            var rl = outline.ToRaylib();
            for (int dx = -1; dx <= 1; dx++)
                for (int dy = -1; dy <= 1; dy++)
                    if (dx != 0 || dy != 0) DrawTextEx(font, text, topLeft + new Vector2(dx * w, dy * w), size, size * Spacing, rl);
        }
        DrawTextEx(font, text, topLeft, size, size * Spacing, color.ToRaylib());
    }
}
