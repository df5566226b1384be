/*
 * Checks the segments that StrokePath.Parse makes of its text, where spaces part the points,
 * semicolons part the strokes and a(...) is an arc.
 */
using System.Numerics;

namespace Zorbel.Engine.Raylib.Tests.Text;

public class StrokePathTests
{
    [Fact]
    public void Strokes_are_polylines_and_a_lone_point_is_a_dot()
    {
        var segments = StrokePath.Parse("0,0 0,6.8 4,6.8; 2,1");
        Assert.Equal([(new Vector2(0, 0), new Vector2(0, 6.8f)), (new Vector2(0, 6.8f), new Vector2(4, 6.8f)), (new Vector2(2, 1), new Vector2(2, 1))], segments);
    }

    /// <summary>
    /// The numbers are the centre, the two radii and the angles in degrees: around (1, 2) with
    /// radii 3 and 4, 90 gives (1, 6), and 0, half way, gives (4, 2).
    /// </summary>
    [Fact]
    public void An_arc_runs_from_its_first_angle_to_its_second_on_the_ellipse()
    {
        var segments = StrokePath.Parse("a(1,2,3,4,90,-90)");
        Assert.Equal(new Vector2(1, 6), segments[0].A, new Vector2EqualityComparer());
        Assert.Equal(new Vector2(4, 2), segments[segments.Count / 2 - 1].B, new Vector2EqualityComparer());
        Assert.Equal(new Vector2(1, -2), segments[^1].B, new Vector2EqualityComparer());
        Assert.All(segments, s => Assert.True(s.A.X >= 1f - 1e-4f, "a clockwise arc from the top to the bottom stays on the right"));
    }

    sealed class Vector2EqualityComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Points within the tolerance count as equal and must have equal hashes, so all get the
        /// same one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
