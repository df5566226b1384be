using System.Numerics;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Quads gathered in managed arrays in the order they come, split into runs of one texture, and
/// handed to a sink all at once: when the shader changes, when it is full, or when something
/// else is about to draw or change the GPU's state (see <see cref="RenderState"/>).
/// </summary>
public sealed class QuadBatch(IQuadSink sink)
{
    /// <summary>Corners are indexed with 16 bits, so one submission holds at most this many quads.</summary>
    public const int MaxQuads = 65536 / 4;
    const int FirstCapacity = 64;

    QuadVertex[] _vertices = new QuadVertex[FirstCapacity * 4];
    QuadRun[] _runs = new QuadRun[FirstCapacity];
    int _quads;
    int _runCount;

    public int PendingQuads => _quads;

    /// <summary>How many quads the arrays hold before they grow.</summary>
    public int Capacity => _vertices.Length / 4;

    /// <summary>The program the pending quads are drawn with (0: Raylib's own).</summary>
    public uint Shader { get; private set; }

    /// <summary>Quads added from now on are drawn with <paramref name="shader"/>; those pending are flushed first when it differs.</summary>
    public void UseShader(uint shader)
    {
        if (shader == Shader) return;
        Flush();
        Shader = shader;
    }

    /// <summary>A rectangle of texture: corners bottom-left, bottom-right, top-right, top-left; texture coordinates from the texture's top-left.</summary>
    public void Add(uint texture, Vector3 bl, Vector3 br, Vector3 tr, Vector3 tl, Vector2 uvTopLeft, Vector2 uvBottomRight, Raylib_cs.Color color) =>
        AddCorners(texture, bl, br, tr, tl,
            new Vector2(uvTopLeft.X, uvBottomRight.Y), uvBottomRight, new Vector2(uvBottomRight.X, uvTopLeft.Y), uvTopLeft, color);

    /// <summary>
    /// A triangle fan around <paramref name="points"/>[0], two triangles to a quad (a lone last
    /// triangle repeats its last corner, so the quad's second half covers nothing).
    /// </summary>
    public void AddFan(uint texture, ReadOnlySpan<Vector3> points, ReadOnlySpan<Vector2> uvs, Raylib_cs.Color color)
    {
        for (int i = 1; i + 1 < points.Length; i += 2)
        {
            int last = Math.Min(i + 2, points.Length - 1);
            AddCorners(texture, points[0], points[i], points[i + 1], points[last], uvs[0], uvs[i], uvs[i + 1], uvs[last], color);
        }
    }

    /// <summary>Four corners drawn as the triangles (0, 1, 2) and (0, 2, 3).</summary>
    public void AddCorners(uint texture, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, Raylib_cs.Color color)
    {
        if (_quads == MaxQuads) Flush();
        if (_quads == Capacity) Array.Resize(ref _vertices, Math.Min(_vertices.Length * 2, MaxQuads * 4));
        int v = _quads * 4;
        _vertices[v] = new QuadVertex(p0, t0, color);
        _vertices[v + 1] = new QuadVertex(p1, t1, color);
        _vertices[v + 2] = new QuadVertex(p2, t2, color);
        _vertices[v + 3] = new QuadVertex(p3, t3, color);
        if (_runCount > 0 && _runs[_runCount - 1].Texture == texture)
        {
            ref var run = ref _runs[_runCount - 1];
            run = run with { QuadCount = run.QuadCount + 1 };
        }
        else
        {
            if (_runCount == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
            _runs[_runCount++] = new QuadRun(texture, _quads, 1);
        }
        _quads++;
    }

    /// <summary>Hands every pending quad to the sink, in the order they came, and empties the batch.</summary>
    public void Flush()
    {
        if (_quads == 0) return;
        sink.Submit(_vertices.AsSpan(0, _quads * 4), _runs.AsSpan(0, _runCount), Shader);
        _quads = 0;
        _runCount = 0;
    }
}
