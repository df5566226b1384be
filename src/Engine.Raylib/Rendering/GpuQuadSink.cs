using System.Numerics;
using Raylib_cs;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Draws batched quads from a vertex buffer of its own: one upload a submission, then one indexed
/// draw a run, with the matrices and shader Raylib's batch would use. Whatever Raylib's own batch
/// still holds is drawn first, so the order of the picture stays as it was given. Created on the
/// first submission (a window must be open); main thread only.
/// </summary>
internal sealed class GpuQuadSink : IQuadSink, IDisposable
{
    const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;
    const int PositionAttribute = 0, UvAttribute = 1, ColorAttribute = 3, OutlineAttribute = 4, OutlineEdgeAttribute = 5;

    readonly Dictionary<uint, (int Mvp, int Diffuse, int Sampler)> _locations = new();
    uint _vertexArray, _vertexBuffer, _indexBuffer;

    /// <summary>The uniform locations of a program the quads may be drawn with; Raylib's own is known without it.</summary>
    public void Register(Shader shader)
    {
        unsafe
        {
            _locations[shader.Id] = (shader.Locs[(int)ShaderLocationIndex.MatrixMvp], shader.Locs[(int)ShaderLocationIndex.ColorDiffuse], shader.Locs[(int)ShaderLocationIndex.MapAlbedo]);
        }
    }

    public unsafe void Submit(ReadOnlySpan<QuadVertex> vertices, ReadOnlySpan<QuadRun> runs)
    {
        Rlgl.DrawRenderBatchActive();
        if (_vertexArray == 0) Create();
        fixed (QuadVertex* data = vertices) Rlgl.UpdateVertexBuffer(_vertexBuffer, data, vertices.Length * QuadVertex.Bytes, 0);
        var mvp = Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview();
        Rlgl.EnableVertexArray(_vertexArray);
        Rlgl.ActiveTextureSlot(0);
        uint? shader = null;
        foreach (var run in runs)
        {
            if (run.Shader != shader)
            {
                UseShader(run.Shader, mvp);
                shader = run.Shader;
            }
            Rlgl.EnableTexture(run.Texture);
            Rlgl.DrawVertexArrayElements(run.FirstQuad * 6, run.QuadCount * 6, null);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    unsafe void UseShader(uint shader, Matrix4x4 mvp)
    {
        var (mvpLocation, diffuse, sampler) = LocationsOf(shader);
        Rlgl.EnableShader(shader == 0 ? Rlgl.GetShaderIdDefault() : shader);
        Rlgl.SetUniformMatrix(mvpLocation, mvp);
        var white = Vector4.One;
        Rlgl.SetUniform(diffuse, &white, (int)ShaderUniformDataType.Vec4, 1);
        int slot = 0;
        Rlgl.SetUniform(sampler, &slot, (int)ShaderUniformDataType.Int, 1);
    }

    unsafe (int Mvp, int Diffuse, int Sampler) LocationsOf(uint shader)
    {
        if (shader != 0) return _locations[shader];
        int* locs = Rlgl.GetShaderLocsDefault();
        return (locs[(int)ShaderLocationIndex.MatrixMvp], locs[(int)ShaderLocationIndex.ColorDiffuse], locs[(int)ShaderLocationIndex.MapAlbedo]);
    }

    /// <summary>Buffers for the largest submission, so they never grow; the indices are the same for every frame.</summary>
    unsafe void Create()
    {
        _vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vertexArray);
        _vertexBuffer = Rlgl.LoadVertexBuffer(null, QuadBatch.MaxQuads * 4 * QuadVertex.Bytes, true);
        Rlgl.SetVertexAttribute(PositionAttribute, 3, GlFloat, false, QuadVertex.Bytes, 0);
        Rlgl.EnableVertexAttribute(PositionAttribute);
        Rlgl.SetVertexAttribute(UvAttribute, 2, GlFloat, false, QuadVertex.Bytes, 12);
        Rlgl.EnableVertexAttribute(UvAttribute);
        Rlgl.SetVertexAttribute(ColorAttribute, 4, GlUnsignedByte, true, QuadVertex.Bytes, 20);
        Rlgl.EnableVertexAttribute(ColorAttribute);
        Rlgl.SetVertexAttribute(OutlineAttribute, 4, GlFloat, false, QuadVertex.Bytes, QuadVertex.OutlineOffset);
        Rlgl.EnableVertexAttribute(OutlineAttribute);
        Rlgl.SetVertexAttribute(OutlineEdgeAttribute, 2, GlFloat, false, QuadVertex.Bytes, QuadVertex.OutlineEdgeOffset);
        Rlgl.EnableVertexAttribute(OutlineEdgeAttribute);
        var indices = QuadIndices.Build(QuadBatch.MaxQuads);
        fixed (ushort* data = indices) _indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        if (_vertexArray == 0) return;
        Rlgl.UnloadVertexArray(_vertexArray);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
        _vertexArray = _vertexBuffer = _indexBuffer = 0;
        _locations.Clear();
    }
}
