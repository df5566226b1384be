using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Run;

namespace Zorbel.Desktop.Autoplay;

/// <summary>
/// What lies on the road in front of the crowd, as the player sees it: the gates with their
/// values, the stretches that harm (every trigger tagged "Obstacle"; a turning obstacle counts
/// with the whole circle its arm sweeps), the waiting runners and the enemy groups.
/// </summary>
internal sealed class RoadLook
{
    const string ObstacleTag = "Obstacle";
    const string JumpPadTag = "JumpPad";
    const float LookBehind = -1f;

    public List<(RoadSpan Span, int Value)> Gates { get; } = new();
    public List<RoadSpan> Harm { get; } = new();
    public List<RoadSpan> Helpers { get; } = new();
    public List<(RoadSpan Span, int Figures)> Enemies { get; } = new();

    /// <summary>Jump pads: a runner that meets one jumps over what follows it.</summary>
    public List<RoadSpan> Pads { get; } = new();

    /// <summary>Everything between just behind the crowd's line at <paramref name="crowdZ"/> and <paramref name="lookAhead"/> units in front of it.</summary>
    public void Read(Transform road, float crowdZ, float lookAhead)
    {
        Gates.Clear();
        Harm.Clear();
        Helpers.Clear();
        Enemies.Clear();
        Pads.Clear();
        foreach (var child in road.Children)
        {
            var go = child.GameObject;
            if (!go.ActiveInHierarchy || go.GetComponent<StageSource>() is not { } source) continue;
            float ahead = child.Position.Z - crowdZ;
            if (ahead < LookBehind - 6f || ahead > lookAhead) continue;
            switch (source)
            {
                case Gate gate when ahead >= LookBehind && HasLiveTrigger(go):
                    Gates.Add((new RoadSpan(child.Position.X - 1.8f, child.Position.X + 1.8f, ahead), gate.Value));
                    break;
                case StageChibi when ahead >= LookBehind:
                    Helpers.Add(new RoadSpan(child.Position.X - 0.5f, child.Position.X + 0.5f, ahead));
                    break;
                case StageEnemy enemy when ahead >= LookBehind:
                    Enemies.Add((new RoadSpan(child.Position.X - 2f, child.Position.X + 2f, ahead), enemy.Value));
                    break;
            }
            ReadHarm(go, crowdZ, lookAhead);
        }
    }

    /// <summary>A taken gate switches its trigger off; only gates still to be taken count.</summary>
    static bool HasLiveTrigger(GameObject gate)
    {
        foreach (var collider in gate.GetComponentsInChildren<Collider>())
            if (collider.GameObject.ActiveInHierarchy && collider.GameObject.CompareTag("Gate")) return true;
        return false;
    }

    void ReadHarm(GameObject source, float crowdZ, float lookAhead)
    {
        var turning = source.GetComponent<RotatingObtacle>();
        foreach (var collider in source.GetComponentsInChildren<Collider>())
        {
            if (!collider.GameObject.ActiveInHierarchy) continue;
            bool pad = collider.GameObject.CompareTag(JumpPadTag);
            if (!pad && !collider.GameObject.CompareTag(ObstacleTag)) continue;
            var centre = collider.Transform.TransformPoint(collider.Center);
            var half = HalfExtents(collider);
            float ahead = centre.Z - crowdZ;
            if (turning is not null)
            {
                var pivot = source.Transform.Position;
                float reach = Vector2.Distance(new Vector2(centre.X, centre.Z), new Vector2(pivot.X, pivot.Z)) + (collider is SphereCollider ? half.X : half.Length());
                ahead = pivot.Z - crowdZ;
                if (ahead + reach >= LookBehind && ahead - reach <= lookAhead) Harm.Add(new RoadSpan(pivot.X - reach, pivot.X + reach, MathF.Max(0f, ahead - reach)));
                continue;
            }
            var turn = Matrix4x4.CreateFromQuaternion(collider.Transform.Rotation);
            float across = MathF.Abs(turn.M11) * half.X + MathF.Abs(turn.M21) * half.Y + MathF.Abs(turn.M31) * half.Z;
            float along = MathF.Abs(turn.M13) * half.X + MathF.Abs(turn.M23) * half.Y + MathF.Abs(turn.M33) * half.Z;
            if (ahead + along < LookBehind || ahead - along > lookAhead) continue;
            (pad ? Pads : Harm).Add(new RoadSpan(centre.X - across, centre.X + across, MathF.Max(0f, ahead - along)));
        }
    }

    static Vector3 HalfExtents(Collider collider)
    {
        var scale = Vector3.Abs(collider.Transform.LossyScale);
        return collider switch
        {
            BoxCollider box => box.Size / 2f * scale,
            SphereCollider sphere => new Vector3(sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))),
            _ => Vector3.Zero,
        };
    }
}
