/*
 * Ignores the point and returns one colour everywhere, for fills without a gradient.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Zorbel.Engine;

namespace Zorbel.Generators.Raster;

public sealed class SolidPaint(Color color) : IPaint
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Color At(Vector2 p) => color;
}
