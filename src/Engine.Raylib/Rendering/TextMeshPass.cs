/*
 * Projects TextMesh renderers to the screen and draws them as flat text. Draw fills _visible with
 * the texts that pass the skip, clip-distance and size tests, sorts it, then hands each line to
 * the TextPainter between Begin and End. The list is refilled on each call, so nothing carries
 * over.
 */
using System.Numerics;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// World text, drawn over the 3D picture: each text is centred on its object's screen point,
/// its size following the distance, farthest first.
/// </summary>
internal sealed class TextMeshPass(TextPainter painter)
{
    const float OutlineShare = 0.07f;
    readonly List<(float Depth, TextMesh Text, Vector2 At, float Size)> _visible = new();

    public void Draw(IReadOnlyList<Renderer> renderers, Camera camera, int height, Func<Renderer, bool> skip)
    {
        _visible.Clear();
        // Pixels covered by one world unit at depth 1; a 60 degree view 1080 pixels high gives
        // 1080 / (2 * 0.577), about 935.
        float pixelsPerUnitAtOne = height / (2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
        foreach (var renderer in renderers)
        {
            if (renderer is not TextMesh text || text.Text.Length == 0 || skip(renderer)) continue;
            var screen = camera.WorldToScreenPoint(text.Transform.Position);
            if (screen.Z < camera.NearClip || screen.Z > camera.FarClip) continue;
            float size = text.CharacterSize * MathF.Abs(text.Transform.LossyScale.Y) * pixelsPerUnitAtOne / screen.Z;
            if (size < 1f) continue;
            _visible.Add((screen.Z, text, new Vector2(screen.X, screen.Y), size));
        }
        if (_visible.Count == 0) return;
        _visible.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        var placement = ScreenPlacement.Upright(height);
        painter.Begin();
        foreach (var (_, text, at, size) in _visible)
        {
            var lines = text.Text.Split('\n');
            // Y grows upward here: two lines of size 20 around y 100 have their tops at 120 and
            // 100.
            float top = at.Y + lines.Length * size / 2f;
            for (int i = 0; i < lines.Length; i++)
            {
                float width = painter.Font.MeasureWidth(lines[i], size);
                painter.DrawLine(lines[i], new Vector2(at.X - width / 2f, top - i * size), size, text.Color, text.OutlineColor, MathF.Max(1f, size * OutlineShare), placement);
            }
        }
        painter.End();
    }
}
