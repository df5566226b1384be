namespace Zorbel.Engine.Raylib;

/// <summary>Where a <see cref="QuadBatch"/> hands its quads when it flushes.</summary>
public interface IQuadSink
{
    /// <summary>Draws the runs in order; <paramref name="vertices"/> holds four corners a quad, in the order of the runs.</summary>
    void Submit(ReadOnlySpan<QuadVertex> vertices, ReadOnlySpan<QuadRun> runs);
}
