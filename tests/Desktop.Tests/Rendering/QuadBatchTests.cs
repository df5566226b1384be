/*
 * Drives QuadBatch with a recording sink in place of a graphics device and checks what it submits
 * and when. Added quads wait in the batch until a flush, a change of shader or a full batch sends
 * them to the sink as vertices plus runs of one texture. Tests give each square its own x
 * position, so the order of quads can be read back from the recorded vertices. QuadIndices is
 * checked separately, against the same limit on quads.
 */
using System.Numerics;
using Zorbel.Engine.Raylib;
using RaylibColor = Raylib_cs.Color;

namespace Zorbel.Desktop.Tests.Rendering;

public sealed class QuadBatchTests
{
    sealed class RecordingSink : IQuadSink
    {
        public readonly List<(QuadVertex[] Vertices, QuadRun[] Runs, uint Shader)> Submissions = new();

        /// <summary>
        /// Spans cannot be kept in a list, so they are copied; the record then stays as it was even
        /// if the batch reuses its arrays.
        /// </summary>
        public void Submit(ReadOnlySpan<QuadVertex> vertices, ReadOnlySpan<QuadRun> runs, uint shader) =>
            Submissions.Add((vertices.ToArray(), runs.ToArray(), shader));
    }

    readonly RecordingSink _sink = new();
    readonly QuadBatch _batch;

    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so a test starts with an
    /// empty batch and no submissions.
    /// </summary>
    public QuadBatchTests() => _batch = new QuadBatch(_sink);

    static readonly RaylibColor Red = new(255, 0, 0, 255);

    /// <summary>A unit square at x = <paramref name="x"/>, so each quad can be told apart by its first corner.</summary>
    void AddSquare(uint texture, float x) =>
        _batch.Add(texture, new Vector3(x, 0f, 0f), new Vector3(x + 1f, 0f, 0f), new Vector3(x + 1f, 1f, 0f), new Vector3(x, 1f, 0f), Vector2.Zero, Vector2.One, Red);

    /// <summary>Each run as texture:first+count.</summary>
    static string Describe(IEnumerable<QuadRun> runs) => string.Join(" ", runs.Select(r => $"{r.Texture}:{r.FirstQuad}+{r.QuadCount}"));

    /// <summary>
    /// Runs join neighbours only. For textures 7, 9, 9, 7 the last quad starts a new run, 7:3+1,
    /// because merging it with the first would change the drawing order.
    /// </summary>
    [Theory]
    [InlineData(new uint[] { 7, 7, 7 }, "7:0+3")]
    [InlineData(new uint[] { 7, 9, 9, 7 }, "7:0+1 9:1+2 7:3+1")]
    [InlineData(new uint[] { 3, 4, 3, 4, 4 }, "3:0+1 4:1+1 3:2+1 4:3+2")]
    public void Quads_are_split_into_runs_of_one_texture_in_the_order_they_came(uint[] textures, string runs)
    {
        for (int i = 0; i < textures.Length; i++) AddSquare(textures[i], i);
        _batch.Flush();

        var (vertices, submitted, _) = Assert.Single(_sink.Submissions);
        Assert.Equal(runs, Describe(submitted));
        // A quad has four vertices, so every fourth one is a first corner, whose x is the index
        // the square was added with.
        Assert.Equal(Enumerable.Range(0, textures.Length).Select(i => (float)i), vertices.Where((_, v) => v % 4 == 0).Select(v => v.Position.X));
    }

    [Fact]
    public void A_quad_keeps_its_corners_in_order_with_its_texture_corners()
    {
        // The second texture corner's V, 1, goes to the first two corners and the first's V, 0.5,
        // to the last two, so V runs against Y.
        _batch.Add(1, new Vector3(0f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(2f, 3f, 0f), new Vector3(0f, 3f, 0f), new Vector2(0.25f, 0.5f), new Vector2(0.75f, 1f), Red);
        _batch.Flush();

        var vertices = _sink.Submissions[0].Vertices;
        Assert.Equal(
            [new QuadVertex(new(0f, 0f, 0f), new(0.25f, 1f), Red), new QuadVertex(new(2f, 0f, 0f), new(0.75f, 1f), Red),
             new QuadVertex(new(2f, 3f, 0f), new(0.75f, 0.5f), Red), new QuadVertex(new(0f, 3f, 0f), new(0.25f, 0.5f), Red)],
            vertices);
    }

    /// <summary>
    /// One quad holds two neighbouring triangles of the fan. Five points make triangles 012, 023
    /// and 034: the first two become 0 1 2 3, and the odd one repeats its last corner as 0 3 4 4.
    /// Two points make no triangle and so no quad.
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
        var uvs = Enumerable.Range(0, points).Select(i => new Vector2(i / 10f, 0f)).ToArray();
        _batch.AddFan(5, corners, uvs, Red);
        _batch.Flush();

        var vertices = _sink.Submissions.SelectMany(s => s.Vertices).ToArray();
        var described = vertices.Chunk(4).Select(q => string.Join(" ", q.Select(v => v.Position.X)));
        Assert.Equal(quads, string.Join("|", described));
        // The texture U was set to a tenth of x, so this shows that each vertex, repeated ones
        // included, kept the U of its own corner.
        Assert.All(vertices, v => Assert.Equal(v.Position.X / 10f, v.Uv.X, 5));
    }

    [Fact]
    public void A_change_of_shader_flushes_what_came_before_with_the_old_shader()
    {
        AddSquare(1, 0f);
        AddSquare(1, 1f);
        _batch.UseShader(42);
        AddSquare(1, 2f);
        // Choosing the shader already in use must not flush; otherwise quads 2 and 3 would arrive
        // as two submissions instead of one.
        _batch.UseShader(42);
        AddSquare(2, 3f);
        _batch.UseShader(0);
        _batch.Flush();

        Assert.Equal([(0u, 2), (42u, 2)], _sink.Submissions.Select(s => (s.Shader, s.Vertices.Length / 4)));
        // Run positions count from the start of their own submission, so the third square added is
        // quad 0 here.
        Assert.Equal("1:0+1 2:1+1", Describe(_sink.Submissions[1].Runs));
    }

    [Fact]
    public void Flushing_an_empty_batch_submits_nothing()
    {
        _batch.Flush();
        // Changing the shader with nothing pending must not submit either, so the one square
        // accounts for the only submission.
        _batch.UseShader(3);
        AddSquare(1, 0f);
        _batch.Flush();
        _batch.Flush();

        Assert.Single(_sink.Submissions);
        Assert.Equal(0, _batch.PendingQuads);
    }

    [Fact]
    public void The_arrays_grow_and_a_full_batch_is_submitted_before_the_next_quad()
    {
        Assert.Equal(64, _batch.Capacity);
        // The 65th square exceeds the first capacity of 64 and doubles it to 128 without
        // submitting anything.
        for (int i = 0; i < 65; i++) AddSquare(0, i);
        Assert.Equal(128, _batch.Capacity);
        Assert.Empty(_sink.Submissions);

        // Squares 65 to 16393 follow, with a new texture every 5000. The first 65 used texture 0
        // too and belong to its run. The limit of 16384 cuts texture 3 after 1384 quads, and the
        // 10 left over wait for the next flush.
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

    [Fact]
    public void Indices_draw_each_quad_as_two_triangles_around_its_first_corner()
    {
        Assert.Equal([0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7], QuadIndices.Build(2).Select(i => (int)i));
        // 16384 quads have 65536 vertices, so the last index is 65535, the largest number 16 bits
        // can hold; a higher MaxQuads would pass that range.
        Assert.Equal(65535, QuadIndices.Build(QuadBatch.MaxQuads)[^1]);
    }
}
