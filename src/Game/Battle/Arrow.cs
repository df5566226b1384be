using System.Collections;
using System.Numerics;
using Zorbel.Engine;

namespace Zorbel.Game.Battle;

/// <summary>
/// A ranged unit's arrow: for half a second it homes in on a point 2 units above its target, then
/// the target takes the shooter's damage (as an arrow's hit) and the arrow removes itself. The
/// hit is decided by time, not by contact; a target gone by then takes nothing and the arrow
/// ends at the target's last known point. Its picture, the first sprite renderer of its tree,
/// points up the field; an enemy's arrow has it tinted and turned to point down the field. Main
/// thread only.
/// </summary>
public sealed class Arrow : Behaviour
{
    const float FlightSeconds = 0.5f;
    static readonly Vector3 s_aimAbove = new(0f, 2f, 0f);
    static readonly Color s_enemyTint = Color.FromHex("FF8A7A");
    static readonly Quaternion s_pointDownTheField = Rotations.Euler(new Vector3(0f, 0f, 180f));

    GameObject? _target;

    /// <summary>Starts the flight at <paramref name="target"/>; its first step runs at once.</summary>
    public void Init(GameObject target, int attack, bool isEnemy)
    {
        _target = target;
        if (isEnemy && GetComponentInChildren<SpriteRenderer>(true) is { } picture)
        {
            picture.Color = s_enemyTint;
            picture.Transform.LocalRotation *= s_pointDownTheField;
        }
        StartCoroutine(coMoving(attack));
    }

    IEnumerator coMoving(int attack)
    {
        var lastKnown = Liveness.IsPresent(_target) ? _target!.Transform.Position : Transform.Position;
        float distance = Vector3.Distance(Transform.Position, lastKnown);
        float elapsed = 0f;
        while (true)
        {
            if (elapsed > FlightSeconds)
            {
                if (Liveness.IsPresent(_target) && _target!.GetComponent<Unit>() is { } unit) unit.Damge(attack, true);
                Destroy(GameObject);
                yield break;
            }
            if (Liveness.IsPresent(_target)) lastKnown = _target!.Transform.Position;
            elapsed += Time.DeltaTime;
            var position = Transform.Position;
            var goal = lastKnown + s_aimAbove;
            float step = 2f * distance * Time.DeltaTime;
            float left = Vector3.Distance(position, goal);
            Transform.Position = left <= step ? goal : position + (goal - position) * (step / left);
            yield return null;
        }
    }
}
