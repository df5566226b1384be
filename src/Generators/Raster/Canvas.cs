using System.Numerics;
using System.Runtime.CompilerServices;
using Zorbel.Engine;

namespace Zorbel.Generators.Raster;

/// <summary>
/// A picture being painted: shapes are given in drawing units (y down, origin top-left, the
/// width spanning <c>unitsWide</c> units) and filled with anti-aliased coverage taken from their
/// signed distance. Fills are recorded and painted, in order, when the pixels are first read;
/// pixels are kept premultiplied until <see cref="ToTexture"/>.
/// </summary>
public sealed class Canvas
{
    const int Tile = 8;
    const int Band = 16;

    readonly float[] _rgba;
    readonly Stack<Matrix3x2> _saved = new();
    readonly List<PaintCommand> _pending = new();
    Matrix3x2 _toPixels;
    Matrix3x2 _fromPixels;
    float _scale;

    public Canvas(int width, int height, float unitsWide)
    {
        if (width <= 0 || height <= 0 || unitsWide <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A canvas needs a positive size.");
        Width = width;
        Height = height;
        _rgba = new float[width * height * 4];
        SetTransform(Matrix3x2.CreateScale(width / unitsWide));
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Draws everything until the scope ends through an extra transform (applied to the shapes
    /// before the current one). Rotation and uniform scale only, so distances stay true.
    /// </summary>
    public CanvasScope Push(Matrix3x2 local)
    {
        _saved.Push(_toPixels);
        SetTransform(local * _toPixels);
        return new CanvasScope(this);
    }

    internal void Pop() => SetTransform(_saved.Pop());

    public void Fill(IShape shape, Color color, float opacity = 1f, float softness = 0f) =>
        Fill(shape, new SolidPaint(color), opacity, softness);

    /// <summary>Paints the shape over what is there. <paramref name="softness"/> widens the edge ramp, in drawing units.</summary>
    public void Fill(IShape shape, IPaint paint, float opacity = 1f, float softness = 0f) =>
        Paint(null, shape, paint, opacity, softness);

    /// <summary>Paints the area only where it lies inside the clip; the clip's edge stays sharp, the area's edge takes the softness.</summary>
    public void FillClipped(IShape clip, IShape area, Color color, float opacity = 1f, float softness = 0f) =>
        Paint(clip, area, new SolidPaint(color), opacity, softness);

    void Paint(IShape? clip, IShape shape, IPaint paint, float opacity, float softness)
    {
        float ramp = MathF.Max(1f, softness * _scale);
        var box = shape.Bounds;
        if (clip is not null) box = box.Intersect(clip.Bounds);
        var px = box.Transform(_toPixels).Inflate(ramp + 1f);
        int x0 = Math.Max(0, (int)MathF.Floor(px.MinX)), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(px.MaxX));
        int y0 = Math.Max(0, (int)MathF.Floor(px.MinY)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(px.MaxY));
        if (x1 < x0 || y1 < y0) return;
        _pending.Add(new PaintCommand(clip, shape, paint, opacity, ramp, x0, x1, y0, y1, _fromPixels, _scale));
    }

    /// <summary>
    /// Paints the recorded fills. Bands of rows are painted in parallel, each running every fill
    /// in order over its own rows only, so the result is the same as painting one fill at a time.
    /// </summary>
    void Flush()
    {
        if (_pending.Count == 0) return;
        var commands = _pending.ToArray();
        _pending.Clear();
        int bands = (Height + Band - 1) / Band;
        Parallel.For(0, bands, band =>
        {
            int top = band * Band, bottom = Math.Min(top + Band, Height) - 1;
            foreach (var command in commands) PaintBand(command, top, bottom);
        });
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void PaintBand(in PaintCommand job, int top, int bottom)
    {
        int y0 = Math.Max(job.Y0, top), y1 = Math.Min(job.Y1, bottom);
        if (y1 < y0) return;
        var (clip, shape, paint, opacity, ramp, x0, x1, from, scale) = (job.Clip, job.Shape, job.Paint, job.Opacity, job.Ramp, job.X0, job.X1, job.FromPixels, job.Scale);
        // A tile whose centre lies this far (in pixels) from an edge is wholly inside or outside:
        // the half diagonal of a tile, with room for distances that are only estimates.
        const float Reach = Tile * 0.71f * 1.5f;
        for (int yA = y0; yA <= y1; yA += Tile)
        {
            int yB = Math.Min(yA + Tile - 1, y1);
            for (int xA = x0; xA <= x1; xA += Tile)
            {
                int xB = Math.Min(xA + Tile - 1, x1);
                var centre = Vector2.Transform(new Vector2((xA + xB + 1) * 0.5f, (yA + yB + 1) * 0.5f), from);
                float d = shape.Distance(centre) * scale;
                if (d - Reach > ramp * 0.5f) continue;
                bool shapeFull = d + Reach < -ramp * 0.5f;
                bool clipFull = true;
                if (clip is not null)
                {
                    float dc = clip.Distance(centre) * scale;
                    if (dc - Reach > 0.5f) continue;
                    clipFull = dc + Reach < -0.5f;
                }
                for (int y = yA; y <= yB; y++)
                {
                    for (int x = xA; x <= xB; x++)
                    {
                        var p = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), from);
                        float cover = shapeFull ? 1f : Math.Clamp(0.5f - shape.Distance(p) * scale / ramp, 0f, 1f);
                        if (cover <= 0f) continue;
                        if (!clipFull)
                        {
                            cover *= Math.Clamp(0.5f - clip!.Distance(p) * scale, 0f, 1f);
                            if (cover <= 0f) continue;
                        }
                        Blend((y * Width + x) * 4, paint.At(p), cover * opacity);
                    }
                }
            }
        }
    }

    void Blend(int i, Color c, float cover)
    {
        float a = c.A * cover;
        float keep = 1f - a;
        _rgba[i] = c.R * a + _rgba[i] * keep;
        _rgba[i + 1] = c.G * a + _rgba[i + 1] * keep;
        _rgba[i + 2] = c.B * a + _rgba[i + 2] * keep;
        _rgba[i + 3] = a + _rgba[i + 3] * keep;
    }

    /// <summary>The straight-alpha colour of a pixel, for tests and checks.</summary>
    public Color PixelAt(int x, int y)
    {
        Flush();
        int i = (y * Width + x) * 4;
        float a = _rgba[i + 3];
        return a <= 0f ? Color.Clear : new Color(_rgba[i] / a, _rgba[i + 1] / a, _rgba[i + 2] / a, a);
    }

    /// <summary>
    /// The picture as a texture. Fully transparent pixels take the colour of their painted
    /// neighbours, so smooth sampling does not draw dark fringes along the edges.
    /// </summary>
    public Texture2D ToTexture()
    {
        Flush();
        var tex = new Texture2D(Width, Height);
        Parallel.For(0, Height, y => WriteRow(tex.Pixels, y));
        tex.Apply();
        return tex;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void WriteRow(byte[] bytes, int y)
    {
        for (int x = 0; x < Width; x++)
        {
            int i = (y * Width + x) * 4;
            float a = _rgba[i + 3];
            float r, g, b;
            if (a > 1e-4f) { r = _rgba[i] / a; g = _rgba[i + 1] / a; b = _rgba[i + 2] / a; }
            else (r, g, b) = NeighbourColour(x, y);
            bytes[i] = ToByte(r);
            bytes[i + 1] = ToByte(g);
            bytes[i + 2] = ToByte(b);
            bytes[i + 3] = ToByte(a);
        }
    }

    public Sprite ToSprite(float pixelsPerUnit, Vector2 pivot) => new(ToTexture(), pivot: pivot, pixelsPerUnit: pixelsPerUnit);

    (float, float, float) NeighbourColour(int x, int y)
    {
        float r = 0, g = 0, b = 0, w = 0;
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if ((uint)nx >= Width || (uint)ny >= Height) continue;
                int i = (ny * Width + nx) * 4;
                float a = _rgba[i + 3];
                if (a <= 1e-4f) continue;
                r += _rgba[i]; g += _rgba[i + 1]; b += _rgba[i + 2]; w += a;
            }
        }
        return w > 0 ? (r / w, g / w, b / w) : (0f, 0f, 0f);
    }

    void SetTransform(Matrix3x2 toPixels)
    {
        _toPixels = toPixels;
        Matrix3x2.Invert(toPixels, out _fromPixels);
        _scale = MathF.Sqrt(MathF.Abs(toPixels.GetDeterminant()));
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
