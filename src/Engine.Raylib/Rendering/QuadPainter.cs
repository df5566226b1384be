using System.Numerics;
using Raylib_cs;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Textured quads, in whatever space the current matrices set up, gathered into one batch and
/// drawn a run of one texture and shader at a time (see <see cref="QuadBatch"/>). Anything else that draws or changes the GPU's state goes
/// through <see cref="RenderState"/>, which flushes the batch first. Main thread only.
/// </summary>
internal static class QuadPainter
{
    static readonly GpuQuadSink Gpu = new();
    static readonly QuadBatch Batch = new(Gpu);

    /// <summary>Corners in the order bottom-left, bottom-right, top-right, top-left; texture coordinates from the top-left of the texture.</summary>
    public static void Draw(Raylib_cs.Texture2D texture, Vector3 bl, Vector3 br, Vector3 tr, Vector3 tl, Vector2 uvTopLeft, Vector2 uvBottomRight, Raylib_cs.Color color) =>
        Batch.Add(texture.Id, bl, br, tr, tl, uvTopLeft, uvBottomRight, color);

    /// <inheritdoc cref="QuadBatch.AddLetter"/>
    public static void DrawLetter(Raylib_cs.Texture2D texture, Vector3 bl, Vector3 br, Vector3 tr, Vector3 tl, Vector2 uvTopLeft, Vector2 uvBottomRight, Raylib_cs.Color color, Vector4 outline, float outlineEdge) =>
        Batch.AddLetter(texture.Id, bl, br, tr, tl, uvTopLeft, uvBottomRight, color, outline, outlineEdge);

    /// <inheritdoc cref="QuadBatch.AddFan"/>
    public static void DrawFan(Raylib_cs.Texture2D texture, ReadOnlySpan<Vector3> points, ReadOnlySpan<Vector2> uvs, Raylib_cs.Color color) =>
        Batch.AddFan(texture.Id, points, uvs, color);

    /// <summary>Quads from now on are drawn with <paramref name="shader"/>, or with Raylib's own when null.</summary>
    public static void UseShader(Shader? shader)
    {
        if (shader is { } s) Gpu.Register(s);
        Batch.UseShader(shader?.Id ?? 0);
    }

    /// <inheritdoc cref="QuadBatch.OnScreen"/>
    public static bool OnScreen
    {
        get => Batch.OnScreen;
        set => Batch.OnScreen = value;
    }

    public static void Flush() => Batch.Flush();

    /// <summary>Frees the GPU buffers while the window is still open; the next quad creates them again.</summary>
    public static void Unload()
    {
        Batch.Flush();
        Gpu.Dispose();
    }
}
