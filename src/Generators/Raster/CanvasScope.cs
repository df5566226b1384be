namespace Zorbel.Generators.Raster;

/// <summary>Restores the canvas transform that <see cref="Canvas.Push"/> replaced.</summary>
public readonly struct CanvasScope(Canvas canvas) : IDisposable
{
    public void Dispose() => canvas.Pop();
}
