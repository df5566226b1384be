using System.Numerics;
using System.Runtime.InteropServices;
using Zorbel.Engine.UI;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// The UI over the world, from the UI system's draw list, bottom first: pictures and plain
/// rectangles (cropped or pie-filled as the list says), labels in the game's font, each inside
/// its clip. Particle systems on a canvas draw after the last item of a canvas that sorts at
/// or below theirs.
/// </summary>
internal sealed class UiPass(TextureCache textures, TextPainter text, ParticlePainter particles, CanvasMembership canvases)
{
    readonly List<(int Order, ParticleSystem System)> _screenParticles = new();
    readonly List<Vector3> _fanPoints = new();
    readonly List<Vector2> _fanUvs = new();

    /// <inheritdoc cref="PictureCover.LastCover"/>
    public int LastCover(IReadOnlyList<UiDrawItem> items, int width, int height) => PictureCover.LastCover(items, width, height, textures.IsOpaque);

    /// <summary>
    /// Draws the items from <paramref name="first"/> up to <paramref name="end"/> (see
    /// <see cref="LastCover"/>), and the screen particles that sort among them: a system is drawn
    /// before the first item whose canvas sorts above its own, or after everything when none
    /// does; systems that go before <paramref name="first"/> are left out.
    /// </summary>
    public void Draw(IReadOnlyList<UiDrawItem> items, int first, int end, IReadOnlyList<ParticleSystem> systems, int height)
    {
        CollectScreenParticles(systems);
        RenderState.BackfaceCulling(false);
        Rect? clip = null;
        bool lettering = false;
        int nextParticles = 0;
        if (first > 0)
        {
            int before = CanvasOrder.SortingOrderOf(items[first - 1].Graphic);
            while (nextParticles < _screenParticles.Count && _screenParticles[nextParticles].Order < before) nextParticles++;
        }
        for (int index = first; index < end; index++)
        {
            var item = items[index];
            if (nextParticles < _screenParticles.Count)
            {
                int order = CanvasOrder.SortingOrderOf(item.Graphic);
                while (nextParticles < _screenParticles.Count && _screenParticles[nextParticles].Order < order)
                {
                    SetClip(ref clip, null, height);
                    DrawParticles(_screenParticles[nextParticles++].System, height);
                }
            }
            SetClip(ref clip, item.Clip, height);
            switch (item)
            {
                case ImageDrawItem image:
                    DrawImage(image, height);
                    break;
                case TextDrawItem label:
                    StartLettering(ref lettering);
                    DrawLabel(label, height);
                    break;
            }
        }
        SetClip(ref clip, null, height);
        if (end == items.Count)
            while (nextParticles < _screenParticles.Count) DrawParticles(_screenParticles[nextParticles++].System, height);
        if (lettering) text.End();
        RenderState.BackfaceCulling(true);
    }

    /// <summary>
    /// From the first label on, pictures, labels and particles all draw with the text painter's
    /// program, so they stay one draw. What comes before (the backdrops and panels under the
    /// labels, most of the pixels) keeps Raylib's own program, which the rasteriser fills faster.
    /// </summary>
    void StartLettering(ref bool lettering)
    {
        if (lettering) return;
        text.Begin();
        lettering = true;
    }

    void CollectScreenParticles(IReadOnlyList<ParticleSystem> systems)
    {
        _screenParticles.Clear();
        foreach (var system in systems)
            if (system.ParticleCount > 0 && canvases.IsOnCanvas(system)) _screenParticles.Add((CanvasOrder.SortingOrderOf(system), system));
        _screenParticles.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    static void SetClip(ref Rect? current, Rect? wanted, int height)
    {
        if (current == wanted) return;
        if (current is not null) RenderState.EndScissor();
        if (wanted is { } r)
        {
            int left = (int)MathF.Floor(r.X), right = (int)MathF.Ceiling(r.XMax);
            int top = (int)MathF.Floor(height - r.YMax), bottom = (int)MathF.Ceiling(height - r.Y);
            RenderState.Scissor(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
        }
        current = wanted;
    }

    void DrawImage(ImageDrawItem image, int height)
    {
        var view = image.Sprite is { } sprite ? textures.View(sprite.Texture) : textures.White;
        var color = image.Color.ToRaylib();
        if (image.Polygon is { } fan)
        {
            DrawFan(view, fan, color, ScreenPlacement.Upright(height));
            return;
        }
        var place = ScreenPlacement.Turned(image.Pivot, image.Rotation, height);
        var r = image.Rect;
        var (uvTopLeft, uvBottomRight) = (view.FractionUv(Vector2.Zero), view.FractionUv(Vector2.One));
        if (image.Sprite is { Texture: var source })
        {
            var shown = image.Source;
            if (shown.Width > 0 && shown.Height > 0)
            {
                // Only the inked part of the picture is drawn: its clear margins would blend to nothing.
                var drawn = InkBounds.Clip(shown, textures.InkOf(source));
                if (drawn.Width <= 0 || drawn.Height <= 0) return;
                float left = r.X + (drawn.X - shown.X) / shown.Width * r.Width, right = r.X + (drawn.XMax - shown.X) / shown.Width * r.Width;
                float top = r.YMax - (drawn.Y - shown.Y) / shown.Height * r.Height, bottom = r.YMax - (drawn.YMax - shown.Y) / shown.Height * r.Height;
                r = new Rect(left, bottom, right - left, top - bottom);
                shown = drawn;
            }
            uvTopLeft = view.TexelUv(new Vector2(shown.X, shown.Y));
            uvBottomRight = view.TexelUv(new Vector2(shown.XMax, shown.YMax));
        }
        QuadPainter.Draw(view.Gpu,
            place.ToPicture(new Vector2(r.X, r.Y)), place.ToPicture(new Vector2(r.XMax, r.Y)),
            place.ToPicture(new Vector2(r.XMax, r.YMax)), place.ToPicture(new Vector2(r.X, r.YMax)),
            uvTopLeft, uvBottomRight, color);
    }

    void DrawFan(TextureView view, IReadOnlyList<UiVertex> fan, Raylib_cs.Color color, ScreenPlacement place)
    {
        _fanPoints.Clear();
        _fanUvs.Clear();
        foreach (var v in fan)
        {
            _fanPoints.Add(place.ToPicture(v.Position));
            _fanUvs.Add(view.FractionUv(v.Uv));
        }
        QuadPainter.DrawFan(view.Gpu, CollectionsMarshal.AsSpan(_fanPoints), CollectionsMarshal.AsSpan(_fanUvs), color);
    }

    void DrawLabel(TextDrawItem label, int height)
    {
        var place = ScreenPlacement.Turned(label.Pivot, label.Rotation, height);
        foreach (var line in label.Lines)
            text.DrawLine(line.Text, line.TopLeft, label.FontSize, label.Color, label.OutlineColor, label.OutlineThickness, place);
    }

    void DrawParticles(ParticleSystem system, int height)
    {
        var place = ScreenPlacement.Upright(height);
        particles.Draw(system, Vector3.UnitX, Vector3.UnitY, p => place.ToPicture(new Vector2(p.X, p.Y)));
    }
}
