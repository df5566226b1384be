using System.Numerics;

namespace Zorbel.Generators.Raster;

/// <summary>One recorded fill of a canvas: what to paint, how, over which pixels and through which transform.</summary>
internal readonly record struct PaintCommand(
    IShape? Clip, IShape Shape, IPaint Paint, float Opacity, float Ramp,
    int X0, int X1, int Y0, int Y1, Matrix3x2 FromPixels, float Scale);
