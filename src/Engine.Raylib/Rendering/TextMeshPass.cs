using System.Numerics;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// World text, drawn over the 3D picture: each text is centred on its object's screen point,
/// its size following the distance, farthest first.
/// </summary>
internal sealed class TextMeshPass(TextPainter painter)
{
    readonly List<(float Depth, TextMesh Text, Vector2 At, float Size)> _visible = new();

    public void Draw(IReadOnlyList<Renderer> renderers, Camera camera, int height, Func<Renderer, bool> skip)
    {
        _visible.Clear();
        float pixelsPerUnitAtOne = height / (2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
        foreach (var renderer in renderers)
        {
            if (renderer is not TextMesh text || text.Text.Length == 0 || skip(renderer)) continue;
            var screen = camera.WorldToScreenPoint(text.Transform.Position);
            if (screen.Z < camera.NearClip || screen.Z > camera.FarClip) continue;
            float size = text.CharacterSize * MathF.Abs(text.Transform.LossyScale.Y) * pixelsPerUnitAtOne / screen.Z;
            if (size < 1f) continue;
            _visible.Add((screen.Z, text, new Vector2(screen.X, height - screen.Y), size));
        }
        _visible.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var (_, text, at, size) in _visible)
        {
            var extent = painter.Measure(text.Text, size);
            painter.Draw(text.Text, at - extent / 2f, size, text.Color, text.OutlineColor);
        }
    }
}
