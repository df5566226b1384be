using System.Numerics;
using Zorbel.Engine;

namespace Zorbel.Generators.Raster;

/// <summary>The colour a fill takes at each point, in drawing units.</summary>
public interface IPaint
{
    Color At(Vector2 p);
}
