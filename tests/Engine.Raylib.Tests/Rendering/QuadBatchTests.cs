/*
 * Feeds small quads to a QuadBatch and checks what reaches its sink: the vertices, four to a quad,
 * and the runs, which name the consecutive quads that share a texture and a shader. Quads wait in
 * the batch until Flush, until OnScreen is turned off, or until one more arrives when the batch is
 * full; then they go out as one submission. The recording sink keeps them all, so a test can
 * compare several afterwards. xUnit makes a new instance for each test case, so no quads carry
 * over. The helpers put a quad's identity in its first corner's x, which is how a change of order
 * shows.
 */
using System.Numerics;
using RaylibColor = Raylib_cs.Color;

namespace Zorbel.Engine.Raylib.Tests.Rendering;

public sealed class QuadBatchTests
{
    sealed class RecordingSink : IQuadSink
    {
        public readonly List<(QuadVertex[] Vertices, QuadRun[] Runs)> Submissions = new();

        /// <summary>
        /// Spans cannot be kept in a list, so both are copied; what was recorded then stays as it
        /// was when the batch fills its buffers again.
        /// </summary>
        public void Submit(ReadOnlySpan<QuadVertex> vertices, ReadOnlySpan<QuadRun> runs) =>
            Submissions.Add((vertices.ToArray(), runs.ToArray()));
    }

    readonly RecordingSink _sink = new();
    readonly QuadBatch _batch;

    /// <summary>World space unless a test says otherwise: quads keep the order they came in.</summary>
    public QuadBatchTests() => _batch = new QuadBatch(_sink) { OnScreen = false };

    static readonly RaylibColor Red = new(255, 0, 0, 255);

    /// <summary>A unit square at x = <paramref name="x"/>, so each quad can be told apart by its first corner.</summary>
    void AddSquare(uint texture, float x) =>
        _batch.Add(texture, new Vector3(x, 0f, 0f), new Vector3(x + 1f, 0f, 0f), new Vector3(x + 1f, 1f, 0f), new Vector3(x, 1f, 0f), Vector2.Zero, Vector2.One, Red);

    /// <summary>Each run as texture:first+count, with /shader when not Raylib's own.</summary>
    static string Describe(IEnumerable<QuadRun> runs) =>
        string.Join(" ", runs.Select(r => $"{r.Texture}{(r.Shader != 0 ? $"/{r.Shader}" : "")}:{r.FirstQuad}+{r.QuadCount}"));

    /// <summary>A square of <paramref name="size"/> pixels with its bottom-left corner at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    void AddAt(uint texture, float x, float y, float size = 10f) =>
        _batch.Add(texture, new Vector3(x, y, 0f), new Vector3(x + size, y, 0f), new Vector3(x + size, y + size, 0f), new Vector3(x, y + size, 0f), Vector2.Zero, Vector2.One, Red);

    /// <summary>The first corner's x of each quad in the order the sink got them.</summary>
    static string Order((QuadVertex[] Vertices, QuadRun[] Runs) submission) =>
        string.Join(" ", submission.Vertices.Where((_, v) => v % 4 == 0).Select(v => v.Position.X));

    /// <summary>
    /// With OnScreen false only neighbours share a run: 7 9 9 7 gives 7:0+1, 9:1+2 and 7:3+1, so
    /// the last quad does not go back to the first run although the texture is the same.
    /// </summary>
    [Theory]
    [InlineData(new uint[] { 7, 7, 7 }, "7:0+3")]
    [InlineData(new uint[] { 7, 9, 9, 7 }, "7:0+1 9:1+2 7:3+1")]
    [InlineData(new uint[] { 3, 4, 3, 4, 4 }, "3:0+1 4:1+1 3:2+1 4:3+2")]
    public void Quads_are_split_into_runs_of_one_texture_in_the_order_they_came(uint[] textures, string runs)
    {
        for (int i = 0; i < textures.Length; i++) AddSquare(textures[i], i);
        _batch.Flush();

        var (vertices, submitted) = Assert.Single(_sink.Submissions);
        Assert.Equal(runs, Describe(submitted));
        // Every fourth vertex is a first corner and its x is the index the quad was added with, so
        // this checks the order of the vertices themselves and not only of the runs.
        Assert.Equal(Enumerable.Range(0, textures.Length).Select(i => (float)i), vertices.Where((_, v) => v % 4 == 0).Select(v => v.Position.X));
    }

    [Fact]
    public void A_quad_keeps_its_corners_in_order_with_its_texture_corners()
    {
        // The corners go round from the bottom left, and the two texture corners hold the least
        // and the greatest u and v. v runs against y: the corners at y 0 get v 1, those at y 3 get
        // v 0.5.
        _batch.Add(1, new Vector3(0f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(2f, 3f, 0f), new Vector3(0f, 3f, 0f), new Vector2(0.25f, 0.5f), new Vector2(0.75f, 1f), Red);
        _batch.Flush();

        var vertices = _sink.Submissions[0].Vertices;
        Assert.Equal(
            [new QuadVertex(new(0f, 0f, 0f), new(0.25f, 1f), Red), new QuadVertex(new(2f, 0f, 0f), new(0.75f, 1f), Red),
             new QuadVertex(new(2f, 3f, 0f), new(0.75f, 0.5f), Red), new QuadVertex(new(0f, 3f, 0f), new(0.25f, 0.5f), Red)],
            vertices);
    }

    /// <summary>
    /// A fan of n points is n - 2 triangles around point 0, and each quad takes two of them. Five
    /// points give 0 1 2, 0 2 3 and 0 3 4: the first two become the quad 0 1 2 3, and the odd one
    /// becomes 0 3 4 4, whose second triangle is empty because a corner is repeated. Two points
    /// make no triangle, so nothing is submitted.
    /// </summary>
    [Theory]
    [InlineData(3, "0 1 2 2")]
    [InlineData(4, "0 1 2 3")]
    [InlineData(5, "0 1 2 3|0 3 4 4")]
    [InlineData(6, "0 1 2 3|0 3 4 5")]
    [InlineData(2, "")]
    public void A_fan_becomes_quads_of_two_of_its_triangles(int points, string quads)
    {
        var corners = Enumerable.Range(0, points).Select(i => new Vector3(i, 0f, 0f)).ToArray();
        // u is a tenth of the point's x, so a corner that was given another point's texture
        // coordinate fails the last assertion.
        var uvs = Enumerable.Range(0, points).Select(i => new Vector2(i / 10f, 0f)).ToArray();
        _batch.AddFan(5, corners, uvs, Red);
        _batch.Flush();

        // All submissions are joined instead of asking for a single one, because the fan of two
        // points leaves none.
        var vertices = _sink.Submissions.SelectMany(s => s.Vertices).ToArray();
        var described = vertices.Chunk(4).Select(q => string.Join(" ", q.Select(v => v.Position.X)));
        Assert.Equal(quads, string.Join("|", described));
        Assert.All(vertices, v => Assert.Equal(v.Position.X / 10f, v.Uv.X, 5));
    }

    /// <summary>
    /// Quad 2 splits off by its shader, quad 3 by its texture and quad 4 by its shader again,
    /// though its texture is still 2. Naming shader 42 a second time starts nothing new, and no
    /// change of shader causes a submission.
    /// </summary>
    [Fact]
    public void A_change_of_shader_starts_a_run_of_its_own_in_the_same_submission()
    {
        AddSquare(1, 0f);
        AddSquare(1, 1f);
        _batch.UseShader(42);
        AddSquare(1, 2f);
        _batch.UseShader(42);
        AddSquare(2, 3f);
        _batch.UseShader(0);
        AddSquare(2, 4f);
        _batch.Flush();

        Assert.Equal("1:0+2 1/42:2+1 2/42:3+1 2:4+1", Describe(Assert.Single(_sink.Submissions).Runs));
    }

    [Fact]
    public void A_letter_carries_its_outline_on_every_corner_and_a_picture_none()
    {
        var ring = new Vector4(0f, 0f, 0f, 0.85f);
        _batch.AddLetter(3, Vector3.Zero, Vector3.UnitX, Vector3.One, Vector3.UnitY, Vector2.Zero, Vector2.One, Red, ring, 0.31f);
        AddSquare(3, 5f);
        _batch.Flush();

        var vertices = _sink.Submissions[0].Vertices;
        Assert.All(vertices[..4], v => Assert.Equal((ring, 0.31f), (v.Outline, v.OutlineEdge)));
        // The square is added right after the letter and must have no outline, so the letter's
        // values may not linger in the batch.
        Assert.All(vertices[4..], v => Assert.Equal((Vector4.Zero, 0f), (v.Outline, v.OutlineEdge)));
        // The outline travels in the vertices and not in the run, so a letter and a picture from
        // one texture are still drawn together.
        Assert.Equal("3:0+2", Describe(_sink.Submissions[0].Runs));
    }

    /// <summary>
    /// Joining moves vertices: the quads are added as 0 2 100 102 and come out as 0 100 2 102, so
    /// that each run stays consecutive. The second button may pass the first label only because the
    /// two lie far apart; over the label it would cover it.
    /// </summary>
    [Fact]
    public void On_the_screen_a_quad_joins_an_earlier_run_when_nothing_since_comes_near_it()
    {
        _batch.OnScreen = true;
        AddAt(1, 0f, 0f);     // a button
        _batch.UseShader(9);
        AddAt(2, 2f, 2f);     // its label, over it
        _batch.UseShader(0);
        AddAt(1, 100f, 0f);   // the next button, far from the first label: joins the first button
        _batch.UseShader(9);
        AddAt(2, 102f, 2f);   // its label: joins the first label
        _batch.Flush();

        var submission = Assert.Single(_sink.Submissions);
        Assert.Equal("1:0+2 2/9:2+2", Describe(submission.Runs));
        Assert.Equal("0 100 2 102", Order(submission));
    }

    /// <summary>
    /// To join the first quad, the third has to pass the middle one, which covers x 5 to 15.
    /// Widened by a pixel, the middle one reaches 16 and the third begins at x - 1: 9.5 and 15.5
    /// still overlap it, 16.5 does not.
    /// </summary>
    [Theory]
    [InlineData(10.5f, "1:0+1 2:1+1 1:2+1", "0 5 10.5")]   // overlaps the quad between
    [InlineData(16.5f, "1:0+1 2:1+1 1:2+1", "0 5 16.5")]   // near it: each is widened by a pixel, for the pixels on their edges
    [InlineData(17.5f, "1:0+2 2:2+1", "0 17.5 5")]         // clear of it
    public void On_the_screen_a_quad_never_passes_one_that_it_may_share_a_pixel_with(float x, string runs, string order)
    {
        _batch.OnScreen = true;
        AddAt(1, 0f, 0f, 4f);
        AddAt(2, 5f, 0f);
        AddAt(1, x, 0f, 4f);
        _batch.Flush();

        var submission = Assert.Single(_sink.Submissions);
        Assert.Equal(runs, Describe(submission.Runs));
        Assert.Equal(order, Order(submission));
    }

    /// <summary>
    /// The quads between have a texture each, so they make exactly Lookback runs. The last quad
    /// lies at y 100, clear of them all, and shares its texture with the first; only the limit
    /// keeps it from joining, which leaves Lookback + 2 runs.
    /// </summary>
    [Fact]
    public void On_the_screen_a_quad_looks_back_a_limited_number_of_runs()
    {
        _batch.OnScreen = true;
        AddAt(1, 0f, 0f);
        for (int i = 0; i < QuadBatch.Lookback; i++) AddAt(100u + (uint)i, 100f + 20f * i, 0f);
        AddAt(1, 0f, 100f);
        _batch.Flush();

        var runs = Assert.Single(_sink.Submissions).Runs;
        Assert.Equal(QuadBatch.Lookback + 2, runs.Length);
        Assert.Equal((1u, 1), (runs[^1].Texture, runs[^1].QuadCount));
    }

    /// <summary>
    /// Screen quads may be reordered and world quads may not, so the waiting screen quad goes out
    /// by itself before the first world quad is added. In the second submission the last quad stays
    /// in a run of its own, although it is far enough from the one before to have joined an earlier
    /// run on the screen.
    /// </summary>
    [Fact]
    public void In_the_world_quads_keep_their_order_and_leaving_the_screen_flushes()
    {
        _batch.OnScreen = true;
        AddAt(1, 0f, 0f);
        _batch.OnScreen = false;
        AddAt(1, 0f, 0f);
        AddAt(2, 100f, 0f);
        AddAt(1, 200f, 0f);
        _batch.Flush();

        Assert.Equal(2, _sink.Submissions.Count);
        Assert.Equal("1:0+1 2:1+1 1:2+1", Describe(_sink.Submissions[1].Runs));
        Assert.Equal("0 100 200", Order(_sink.Submissions[1]));
    }

    /// <summary>
    /// Neither Flush nor leaving the screen calls the sink while no quads wait. The repeated flush
    /// at the end shows that the one before it emptied the batch.
    /// </summary>
    [Fact]
    public void Flushing_an_empty_batch_submits_nothing()
    {
        _batch.Flush();
        _batch.OnScreen = true;
        _batch.OnScreen = false;
        AddSquare(1, 0f);
        _batch.Flush();
        _batch.Flush();

        Assert.Single(_sink.Submissions);
        Assert.Equal(0, _batch.PendingQuads);
    }

    /// <summary>
    /// Room for 64 quads becomes 128 on the 65th and stops growing at MaxQuads, 16384. The next
    /// quad then has the waiting ones submitted first, so 16394 squares give one full submission
    /// and leave 10. The texture changes every 5000 quads: the fourth run holds 16384 - 15000 =
    /// 1384, and the rest goes on as 3:0+10, counted from zero again.
    /// </summary>
    [Fact]
    public void The_arrays_grow_and_a_full_batch_is_submitted_before_the_next_quad()
    {
        Assert.Equal(64, _batch.Capacity);
        for (int i = 0; i < 65; i++) AddSquare(0, i);
        Assert.Equal(128, _batch.Capacity);
        Assert.Empty(_sink.Submissions);

        for (int i = 65; i < QuadBatch.MaxQuads + 10; i++) AddSquare((uint)(i / 5000), i);
        Assert.Equal(QuadBatch.MaxQuads, _batch.Capacity);
        var full = Assert.Single(_sink.Submissions);
        Assert.Equal(16384 * 4, full.Vertices.Length);
        Assert.Equal("0:0+5000 1:5000+5000 2:10000+5000 3:15000+1384", Describe(full.Runs));

        _batch.Flush();
        var rest = _sink.Submissions[1];
        Assert.Equal(16384f, rest.Vertices[0].Position.X);
        Assert.Equal("3:0+10", Describe(rest.Runs));
    }

    /// <summary>
    /// SizeOf gives the struct's size in memory, padding included, so a field added to QuadVertex
    /// without a change to Bytes fails here.
    /// </summary>
    [Fact]
    public void A_corner_is_as_large_as_the_vertex_buffer_says() =>
        Assert.Equal(QuadVertex.Bytes, System.Runtime.CompilerServices.Unsafe.SizeOf<QuadVertex>());

    [Fact]
    public void Indices_draw_each_quad_as_two_triangles_around_its_first_corner()
    {
        Assert.Equal([0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7], QuadIndices.Build(2).Select(i => (int)i));
        // 16384 quads have 65536 corners, so the last index is 65535, the greatest that 16 bits
        // can hold. A larger MaxQuads would need wider indices.
        Assert.Equal(65535, QuadIndices.Build(QuadBatch.MaxQuads)[^1]);
    }
}
