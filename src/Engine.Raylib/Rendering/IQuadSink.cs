namespace Zorbel.Engine.Raylib;

/// <summary>Where a <see cref="QuadBatch"/> hands its quads when it flushes.</summary>
public interface IQuadSink
{
    /// <summary>Draws the runs in order; <paramref name="vertices"/> holds four corners a quad, <paramref name="shader"/> is the program they are drawn with (0: Raylib's own).</summary>
    void Submit(ReadOnlySpan<QuadVertex> vertices, ReadOnlySpan<QuadRun> runs, uint shader);
}
