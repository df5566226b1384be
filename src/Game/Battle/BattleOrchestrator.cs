using System.Globalization;
using System.Numerics;
using Zorbel.Engine;
using UnitInfo = Zorbel.Game.Flow.GameManager.UnitInfo;
using Zorbel.Assets;
using Zorbel.Game.Flow;
using Zorbel.Game.Tables;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Battle;

/// <summary>
/// The automatic battle between the ally board and the stage's enemies: it sets the enemies up
/// on their slots ("Enemies/0" to "Enemies/14" of the battle field), starts every unit, answers
/// the units' question for their nearest opponent and ends the battle in Win or Lose at the first
/// death that leaves a side empty, or in Lose once it has lasted <see cref="TimeLimitSeconds"/>,
/// so that no table can hold the game in a battle for ever. A slot counts as occupied while it
/// has a code and a living object; a unit that dies keeps its code, so the army comes back whole
/// at the next Ready. Main thread only: the battle button, the units' per-frame steps and their
/// tween callbacks.
/// </summary>
public sealed class BattleOrchestrator : IStageBattle
{
    const string EnemySlots = "Enemies/{0}";
    const string ClickSound = "Click";

    /// <summary>
    /// Game time after which a battle that has not ended counts as lost: ten times the longest the
    /// shipped tables give (27.6 s, stage 24, in the balance report of three bot games).
    /// </summary>
    public const float TimeLimitSeconds = 300f;

    readonly GameManager _game;
    // In double: a float sum of 18,000 frame steps drifts by frames.
    double _battleSeconds;

    public BattleOrchestrator(GameManager game) => _game = game;

    UnitInfo[] Units => _game.AllySlots;
    UnitInfo[] Enemies => _game.EnemySlots;

    /// <summary>
    /// Empties the enemy board and places the line-up of <paramref name="stage"/> (none when it is
    /// null, after a content fault of the stage table), in list order. A missing enemy slot object
    /// is a content fault: it is logged and the set-up goes no further.
    /// </summary>
    public void InitEmemies(StageInfo? stage)
    {
        var enemies = Enemies;
        for (int i = 0; i < enemies.Length; i++)
        {
            EngineObject.Destroy(enemies[i].go);
            enemies[i] = default;
        }
        if (stage is null) return;

        foreach (var info in stage.enemies)
        {
            var slot = _game.BattleStage.Find(string.Format(CultureInfo.InvariantCulture, EnemySlots, info.pos));
            if (slot is null || (uint)info.pos >= (uint)enemies.Length)
            {
                Debug.LogError($"Content fault: there is no enemy slot {info.pos} on the battle field.");
                return;
            }
            var go = MergeBoard.InstantiateUnit();
            if (go is null) return;
            go.GetComponent<Unit>()?.Init(info.code, info.pos, true);
            var at = slot.Position;
            go.Transform.Position = new Vector3(at.X, MergeBoard.BoardHeight, at.Z);
            go.Transform.LocalScale = MergeBoard.SetSize(info.code);
            go.Transform.SetParent(slot);
            MergeBoard.SetSprite(go, UnitResources.EnemyPicture(info.code));
            enemies[info.pos] = new UnitInfo { code = info.code, go = go };
        }
    }

    /// <summary>The battle button: markers off, a held unit back on its slot, Battle, every unit of both sides starts, and the board is saved.</summary>
    public void StartBattle()
    {
        Managers.Sound.SpawnSound(ClickSound);
        _game.Board.InitBattleField();
        _game.Board.ReleaseSelection();
        _battleSeconds = 0;
        _game.State = GameState.Battle;
        StartSide(Units);
        StartSide(Enemies);
        _game.SaveUnits();
    }

    static void StartSide(UnitInfo[] side)
    {
        foreach (var slot in side)
            if (slot.code != UnitCodes.Empty && Liveness.IsPresent(slot.go)) slot.go!.GetComponent<Unit>()?.StartBattle();
    }

    /// <summary>
    /// The occupied slot of the side opposing <paramref name="isEnemy"/> nearest to
    /// <paramref name="go"/> in a straight line; on equal distances the lower slot wins. Null when
    /// that side has no unit left. Allocates nothing: every unit asks it often.
    /// </summary>
    public GameObject? GetNearestTarget(GameObject go, bool isEnemy)
    {
        var side = isEnemy ? Units : Enemies;
        var from = go.Transform.Position;
        GameObject? best = null;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < side.Length; i++)
        {
            if (!IsOccupied(side[i])) continue;
            float distance = Vector3.DistanceSquared(from, side[i].go!.Transform.Position);
            if (distance >= bestDistance) continue;
            best = side[i].go;
            bestDistance = distance;
        }
        return best;
    }

    /// <summary>
    /// The unit of slot <paramref name="pos"/> died: its slot keeps the code and loses the object,
    /// and the battle ends when a side is left empty. A report for a slot that already holds
    /// another living unit (a new one made after the battle) is stale and changes nothing.
    /// </summary>
    public void DeadUnit(int pos, bool isEnemy)
    {
        var side = isEnemy ? Enemies : Units;
        if ((uint)pos >= (uint)side.Length) return;
        if (IsOccupied(side[pos]) && side[pos].go!.GetComponent<Unit>() is { State: not UnitState.Dead }) return;
        side[pos].go = null;
        CheckUnitNum();
    }

    /// <summary>The battle's clock, stepped by the flow while the battle is on; at the limit the battle ends as lost.</summary>
    public void Step(float deltaTime)
    {
        if (_game.State != GameState.Battle) return;
        _battleSeconds += deltaTime;
        if (_battleSeconds < TimeLimitSeconds) return;
        Debug.LogWarning($"The battle has gone on for {TimeLimitSeconds:0} s without an end; it counts as lost.");
        EndSide(Units);
        EndSide(Enemies);
        _game.State = GameState.Lose;
    }

    /// <summary>Win when no enemy is left (also when neither side is), Lose when only enemies are; the first decision stands.</summary>
    public void CheckUnitNum()
    {
        if (_game.State is GameState.Win or GameState.Lose) return;
        int allies = CountOccupied(Units);
        int enemies = CountOccupied(Enemies);
        if (allies > 0 && enemies > 0) return;
        if (enemies > 0)
        {
            EndSide(Enemies);
            _game.State = GameState.Lose;
            return;
        }
        EndSide(Units);
        _game.State = GameState.Win;
    }

    static void EndSide(UnitInfo[] side)
    {
        foreach (var slot in side)
            if (IsOccupied(slot)) slot.go!.GetComponent<Unit>()?.EndBattle();
    }

    static int CountOccupied(UnitInfo[] side)
    {
        int count = 0;
        foreach (var slot in side)
            if (IsOccupied(slot)) count++;
        return count;
    }

    static bool IsOccupied(in UnitInfo slot) => slot.code != UnitCodes.Empty && Liveness.IsPresent(slot.go);
}
