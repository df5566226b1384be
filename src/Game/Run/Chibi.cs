using System.Collections;
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.Tweening;
using Zorbel.Game.Flow;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Run;

/// <summary>
/// One runner, in the crowd (tag "Chibi") or waiting on the road (tag "StageChibi", inert). While
/// the run is on, a crowd member dies on obstacles, hops on jump pads and brings waiting runners
/// into the crowd; on its stage attack it rushes at one enemy figure and both are destroyed.
/// </summary>
public sealed class Chibi : Behaviour, ITriggerEnterHandler
{
    const float AttackSpeed = 20f;
    const float AttackReach = 1f;
    const float AttackHeight = -0.02f;
    const float JumpPower = 2f;
    const float JumpDuration = 1f;

    /// <summary>Set when the stage attack starts and never cleared: the attack ends with the runner.</summary>
    public bool Attacking;

    Vector3 _targetPos;
    float _distance;
    Tween? _formationMove;

    public void OnTriggerEnter(Collider other)
    {
        if (CompareTag("StageChibi") || Attacking || ChibiController.FlowState != GameState.Running) return;
        // The flow is running, so it found its crowd when it started.
        var crowd = Managers.Game.ChibiController!;

        if (other.CompareTag("Obstacle")) crowd.DestroyChibi(GameObject);
        else if (other.CompareTag("JumpPad")) Jump(crowd);
        else if (other.CompareTag("StageChibi")) crowd.GetStageChibi(other.Transform);
    }

    /// <summary>Makes <paramref name="move"/> the runner's way into the formation, replacing the move toward an older one.</summary>
    internal void FollowFormation(Tween move)
    {
        _formationMove?.Kill();
        _formationMove = move;
    }

    /// <summary>Starts the rush at one enemy figure; called by the crowd for each runner it sends against a group.</summary>
    public void StageAttack(Transform enemy) => StartCoroutine(coStageAttack(enemy));

    void Jump(ChibiController crowd)
    {
        Debug.Log("Jump");
        crowd.JumpingStart();
        // The landing is counted when the jump ends for any reason, so a runner that dies in the
        // air does not keep the crowd's formation frozen.
        Transform.LocalJumpTo(Transform.Position, JumpPower, 1, JumpDuration)
            .SetEase(Ease.Flash)
            .OnKill(crowd.JumpingFinish);
    }

    IEnumerator coStageAttack(Transform enemy)
    {
        _targetPos = GroundPoint(enemy);
        _distance = Vector3.Distance(Transform.Position, _targetPos);
        Attacking = true;
        enemy.GetComponent<EnemyFigure>()?.Rush(Transform.Position);
        while (true)
        {
            if (_distance <= AttackReach)
            {
                Managers.Game.ChibiController?.DestroyChibi(GameObject);
                Destroy(enemy.GameObject);
                yield break;
            }
            Transform.Position = MoveTowards(Transform.Position, _targetPos, AttackSpeed * Time.DeltaTime);
            _distance = Vector3.Distance(Transform.Position, _targetPos);
            // The figure rides on the scrolling road, so the runner chases where it is now.
            if (IsAlive(enemy)) _targetPos = GroundPoint(enemy);
            yield return null;
        }
    }

    static Vector3 GroundPoint(Transform enemy)
    {
        var at = enemy.Position;
        return new Vector3(at.X, AttackHeight, at.Z);
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        float length = delta.Length();
        return length <= maxStep || length == 0f ? to : from + delta / length * maxStep;
    }
}
