/*
 * Moves a value in straight lines through random offsets from its start. The constructor fixes how
 * many offsets there are, Capture draws them, and Apply only interpolates, so the same progress
 * shows the same offset until the next Capture.
 */
using System.Numerics;

namespace Zorbel.Engine.Tweening;

/// <summary>
/// Shakes a value around its start: vibrato × duration swings (at least two), each to a point
/// drawn when the shake starts from the context's tween random source, within the strength per
/// axis; the last swing returns exactly to the start. Axes of zero strength never move.
/// </summary>
internal sealed class ShakeTween : Tweener
{
    const float HarmonicSmallSwing = 0.6f;

    readonly Func<Vector3> _getter;
    readonly Action<Vector3> _setter;
    readonly Vector3 _strength;
    readonly float _maxTurn;
    readonly bool _fadeOut;
    readonly ShakeRandomness _mode;
    /// <summary>
    /// The first and last entries are never written and stay zero, which puts both ends on the
    /// start value.
    /// </summary>
    readonly Vector3[] _points;
    Vector3 _start;

    public ShakeTween(TweenRunner runner, object target, Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut, ShakeRandomness mode)
        : base(runner, target, duration)
    {
        _getter = getter;
        _setter = setter;
        _strength = strength;
        float degrees = Math.Clamp(randomness, 0f, 180f) * (mode == ShakeRandomness.Harmonic ? 0.5f : 1f);
        _maxTurn = degrees * MathF.PI / 180f;
        _fadeOut = fadeOut;
        _mode = mode;
        // Vibrato 10 over 0.5 seconds gives 5 swings and 6 points. The minimum of two leaves at
        // least one drawn point between the ends.
        int swings = Math.Max(2, (int)MathF.Round(Math.Max(0, vibrato) * (float)Duration));
        _points = new Vector3[swings + 1];
    }

    protected override void Capture()
    {
        _start = _getter();
        var random = Runner.Random;
        var axes = new Vector3(_strength.X != 0 ? 1 : 0, _strength.Y != 0 ? 1 : 0, _strength.Z != 0 ? 1 : 0);
        var direction = RandomDirection(random, axes);
        int last = _points.Length - 1;
        for (int k = 1; k < last; k++)
        {
            float turn = _maxTurn * (float)(random.NextDouble() * 2 - 1);
            direction = Turn(-direction, turn, RandomDirection(random, axes));
            // With 5 swings the fading sizes are 0.8, 0.6, 0.4 and 0.2.
            float size = _fadeOut ? 1f - (float)k / last : 1f;
            if (_mode == ShakeRandomness.Harmonic && k % 2 == 0) size *= HarmonicSmallSwing;
            _points[k] = direction * _strength * size;
        }
    }

    protected override void Apply(float eased, float linear)
    {
        int segments = _points.Length - 1;
        float x = Math.Clamp(eased, 0f, 1f) * segments;
        // At progress 1 with 5 segments x is 5; the cap keeps i at 4, so the blend ends on the
        // last point.
        int i = Math.Min((int)x, segments - 1);
        _setter(_start + Vector3.Lerp(_points[i], _points[i + 1], x - i));
    }

    static Vector3 RandomDirection(Random random, Vector3 axes)
    {
        if (axes == Vector3.Zero) return Vector3.Zero;
        // Draws outside the unit sphere are rejected to keep directions even, and tiny ones
        // because their length is a poor divisor. After 16 misses the diagonal of the moving axes
        // serves.
        for (int attempt = 0; attempt < 16; attempt++)
        {
            var v = new Vector3(Signed(random), Signed(random), Signed(random)) * axes;
            float lengthSquared = v.LengthSquared();
            if (lengthSquared > 1e-4f && lengthSquared <= 1f) return v / MathF.Sqrt(lengthSquared);
        }
        return Vector3.Normalize(axes);
    }

    static float Signed(Random random) => (float)(random.NextDouble() * 2 - 1);

    /// <summary>Turns <paramref name="direction"/> by <paramref name="angle"/> radians toward <paramref name="toward"/>.</summary>
    static Vector3 Turn(Vector3 direction, float angle, Vector3 toward)
    {
        // Keeps only the part of toward at right angles to direction, so a unit direction stays of
        // unit length. With a single moving axis nothing is left, and the swing simply reverses.
        var across = toward - Vector3.Dot(toward, direction) * direction;
        if (across.LengthSquared() < 1e-8f) return direction;
        across = Vector3.Normalize(across);
        return direction * MathF.Cos(angle) + across * MathF.Sin(angle);
    }
}
