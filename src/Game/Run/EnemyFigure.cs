using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.Tweening;

namespace Zorbel.Game.Run;

/// <summary>
/// One figure of an enemy group. The figure object is what its runner chases, so it only ever
/// rides on the road; its rush at the runner is played by the body, a child carrying the picture
/// and its shadow.
/// </summary>
public sealed class EnemyFigure : Behaviour
{
    /// <summary>How long the lunge at the runner takes: quick, as the runner reaches its figure within a few frames.</summary>
    public const float RushTime = 0.15f;

    const float LungeDistance = 1.6f;
    static readonly Vector3 s_stretch = new(0.8f, 1.3f, 1f);

    /// <summary>The figure's pieces, handed over once by its template: the body carries the picture and the shadow, the standing picture stretches on the rush.</summary>
    public readonly record struct Parts(Transform Body, Transform Picture);

    Transform _body = null!;
    Transform _picture = null!;

    Sequence? _rush;

    /// <summary>Takes the pieces its template made; called once, as the template is built.</summary>
    internal void Fit(Parts parts) => (_body, _picture) = parts;

    /// <summary>
    /// Lunges the body toward <paramref name="runner"/> (a world point) across the road, stretching
    /// as it leaps. A figure rushes once, at the first runner sent against it.
    /// </summary>
    public void Rush(Vector3 runner)
    {
        if (_rush is not null) return;
        var toward = Transform.InverseTransformPoint(runner);
        var flat = new Vector2(toward.X, toward.Z);
        // A runner right on the figure gives no way to go: then it lunges at the crowd's side of the road.
        var way = flat.LengthSquared() > 1e-6f ? Vector2.Normalize(flat) : -Vector2.UnitY;
        var lunge = _body.LocalPosition + new Vector3(way.X, 0f, way.Y) * LungeDistance;

        _rush = Tweens.Sequence().SetTarget(_body)
            .Join(_body.LocalMoveTo(lunge, RushTime).SetEase(Ease.OutQuad))
            .Join(_picture.ScaleTo(_picture.LocalScale * s_stretch, RushTime / 2f).SetEase(Ease.OutBack));
    }
}
