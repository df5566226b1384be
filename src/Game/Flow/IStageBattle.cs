using Zorbel.Engine;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Flow;

/// <summary>The battle as the game flow drives it and the units report to it.</summary>
public interface IStageBattle
{
    /// <summary>Places the enemies of <paramref name="stage"/>; none when the stage table has no such stage.</summary>
    void InitEmemies(StageInfo? stage);
    void StartBattle();
    void Step(float deltaTime);
    GameObject? GetNearestTarget(GameObject go, bool isEnemy);
    void DeadUnit(int pos, bool isEnemy);
}
