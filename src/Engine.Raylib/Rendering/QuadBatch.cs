using System.Numerics;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Quads gathered in managed arrays and handed to a sink all at once, split into runs of one
/// texture and shader: when it is full, or when something else is about to draw or change the
/// GPU's state (see <see cref="RenderState"/>). In world space the quads keep the order they came
/// in. On the screen a quad may join an earlier run of its texture and shader when nothing drawn
/// since then comes near it: blending only needs the order of quads that share pixels, so the
/// picture stays the same with fewer draws (labels between buttons, icons between panels).
/// </summary>
public sealed class QuadBatch(IQuadSink sink)
{
    /// <summary>Corners are indexed with 16 bits, so one submission holds at most this many quads.</summary>
    public const int MaxQuads = 65536 / 4;

    /// <summary>How many runs back a quad on the screen looks for one it may join.</summary>
    public const int Lookback = 32;

    const int FirstCapacity = 64;

    /// <summary>A run being gathered, with the screen rectangle its quads cover (only kept on the screen).</summary>
    struct Run
    {
        public uint Texture, Shader;
        public int Count;
        public float MinX, MinY, MaxX, MaxY;
    }

    QuadVertex[] _vertices = new QuadVertex[FirstCapacity * 4];
    QuadVertex[] _ordered = [];
    int[] _runOfQuad = new int[FirstCapacity];
    Run[] _gathering = new Run[FirstCapacity];
    QuadRun[] _runs = new QuadRun[FirstCapacity];
    int[] _next = new int[FirstCapacity];
    int _quads;
    int _runCount;
    bool _moved;
    bool _onScreen = true;

    public int PendingQuads => _quads;

    /// <summary>How many quads the arrays hold before they grow.</summary>
    public int Capacity => _vertices.Length / 4;

    /// <summary>The program quads added from now on are drawn with (0: Raylib's own).</summary>
    public uint Shader { get; private set; }

    public void UseShader(uint shader) => Shader = shader;

    /// <summary>
    /// True while corners are screen pixels (x, y), so quads that cannot share a pixel may be
    /// drawn in another order; false in world space. A change flushes what is pending.
    /// </summary>
    public bool OnScreen
    {
        get => _onScreen;
        set
        {
            if (value == _onScreen) return;
            Flush();
            _onScreen = value;
        }
    }

    /// <summary>A rectangle of texture: corners bottom-left, bottom-right, top-right, top-left; texture coordinates from the texture's top-left.</summary>
    public void Add(uint texture, Vector3 bl, Vector3 br, Vector3 tr, Vector3 tl, Vector2 uvTopLeft, Vector2 uvBottomRight, Raylib_cs.Color color) =>
        AddCorners(texture, bl, br, tr, tl,
            new Vector2(uvTopLeft.X, uvBottomRight.Y), uvBottomRight, new Vector2(uvBottomRight.X, uvTopLeft.Y), uvTopLeft, color);

    /// <summary>A letter of the distance-field font, as <see cref="Add"/>, with its outline colour and the distance value where the outline ends.</summary>
    public void AddLetter(uint texture, Vector3 bl, Vector3 br, Vector3 tr, Vector3 tl, Vector2 uvTopLeft, Vector2 uvBottomRight, Raylib_cs.Color color, Vector4 outline, float outlineEdge) =>
        AddCorners(texture, bl, br, tr, tl,
            new Vector2(uvTopLeft.X, uvBottomRight.Y), uvBottomRight, new Vector2(uvBottomRight.X, uvTopLeft.Y), uvTopLeft, color, outline, outlineEdge);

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
    public void AddCorners(uint texture, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, Raylib_cs.Color color,
        Vector4 outline = default, float outlineEdge = 0f)
    {
        if (_quads == MaxQuads) Flush();
        if (_quads == Capacity)
        {
            int size = Math.Min(Capacity * 2, MaxQuads);
            Array.Resize(ref _vertices, size * 4);
            Array.Resize(ref _runOfQuad, size);
        }
        int v = _quads * 4;
        _vertices[v] = new QuadVertex(p0, t0, color, outline, outlineEdge);
        _vertices[v + 1] = new QuadVertex(p1, t1, color, outline, outlineEdge);
        _vertices[v + 2] = new QuadVertex(p2, t2, color, outline, outlineEdge);
        _vertices[v + 3] = new QuadVertex(p3, t3, color, outline, outlineEdge);
        // A pixel on the edge may be drawn by either quad, so the rectangle is one pixel wider all round.
        float minX = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X)) - 1f, maxX = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X)) + 1f;
        float minY = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y)) - 1f, maxY = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y)) + 1f;
        int run = RunFor(texture, minX, minY, maxX, maxY);
        ref var gathering = ref _gathering[run];
        gathering.Count++;
        gathering.MinX = MathF.Min(gathering.MinX, minX);
        gathering.MinY = MathF.Min(gathering.MinY, minY);
        gathering.MaxX = MathF.Max(gathering.MaxX, maxX);
        gathering.MaxY = MathF.Max(gathering.MaxY, maxY);
        _runOfQuad[_quads++] = run;
    }

    /// <summary>The last run if it matches; on the screen, an earlier one of the same look with nothing near the quad after it; else a new run.</summary>
    int RunFor(uint texture, float minX, float minY, float maxX, float maxY)
    {
        int stop = _onScreen ? Math.Max(0, _runCount - Lookback) : Math.Max(0, _runCount - 1);
        for (int r = _runCount - 1; r >= stop; r--)
        {
            ref var run = ref _gathering[r];
            if (run.Texture == texture && run.Shader == Shader)
            {
                if (r != _runCount - 1) _moved = true;
                return r;
            }
            if (run.MinX < maxX && minX < run.MaxX && run.MinY < maxY && minY < run.MaxY) break;
        }
        if (_runCount == _gathering.Length) Array.Resize(ref _gathering, _runCount * 2);
        _gathering[_runCount] = new Run { Texture = texture, Shader = Shader, MinX = float.MaxValue, MinY = float.MaxValue, MaxX = float.MinValue, MaxY = float.MinValue };
        return _runCount++;
    }

    /// <summary>Hands every pending quad to the sink, run by run, and empties the batch.</summary>
    public void Flush()
    {
        if (_quads == 0) return;
        if (_runs.Length < _runCount)
        {
            _runs = new QuadRun[_gathering.Length];
            _next = new int[_gathering.Length];
        }
        int first = 0;
        for (int r = 0; r < _runCount; r++)
        {
            ref var run = ref _gathering[r];
            _runs[r] = new QuadRun(run.Texture, run.Shader, first, run.Count);
            _next[r] = first;
            first += run.Count;
        }
        var vertices = _moved ? InRunOrder() : _vertices.AsSpan(0, _quads * 4);
        sink.Submit(vertices, _runs.AsSpan(0, _runCount));
        _quads = 0;
        _runCount = 0;
        _moved = false;
    }

    /// <summary>The corners sorted by run, each run keeping the order its quads came in.</summary>
    Span<QuadVertex> InRunOrder()
    {
        if (_ordered.Length < _quads * 4) _ordered = new QuadVertex[_vertices.Length];
        for (int q = 0; q < _quads; q++)
        {
            int to = _next[_runOfQuad[q]]++;
            _vertices.AsSpan(q * 4, 4).CopyTo(_ordered.AsSpan(to * 4, 4));
        }
        return _ordered.AsSpan(0, _quads * 4);
    }
}
