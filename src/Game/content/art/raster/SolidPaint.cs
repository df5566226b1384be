/*
 * Returns the colour it was built with for any point, ignoring the position.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Zorbel.Engine;

namespace Zorbel.Game.Content.Art;

public sealed class SolidPaint(Color color) : IPaint
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Color At(Vector2 p) => color;
}
