using Zorbel.Engine;

namespace Zorbel.Game.Flow;

/// <summary>
/// The road, the board and the battle under the game flow's names; each hands over to the object
/// of its own feature that does the work, made from the context's <see cref="StageParts"/>.
/// The steps that only those objects call (the merge, a new unit, the unit size, the markers,
/// the count of the living) live there alone.
/// </summary>
public sealed partial class GameManager
{
    readonly StageParts? _parts = StageParts.Current;
    IStageRoad? _field;
    readonly IStageBoard? _board;
    readonly IStageBattle? _battle;

    /// <summary>The board and the battle are made with the flow; the road once <see cref="Init"/> has found it.</summary>
    public GameManager()
    {
        _board = _parts?.Board(this);
        _battle = _parts?.Battle(this);
    }

    /// <summary>Builds the road of the current stage; this is where the stage index wraps.</summary>
    void InitField()
    {
        _field!.Clear();
        if (WrapStage()) _field.Build(Managers.Data.StageDict[_stage]);
    }

    void InitAllies() => _board!.InitAllies();

    /// <summary>The crowd reached the battle field with <paramref name="num"/> runners.</summary>
    public void StartMerge(int num) => _board!.StartMerge(num);

    void UpdateMerging() => _board!.UpdateMerging();

    /// <summary>Drops the dragged unit of slot <paramref name="current"/> on slot <paramref name="after"/>.</summary>
    public void ChangePos(int current, int after) => _board!.ChangePos(current, after);

    /// <summary>Whether any ally slot is empty.</summary>
    public bool HasEmptyPos() => _board!.HasEmptyPos();

    /// <summary>Buys a unit of <paramref name="code"/> into the lowest empty slot for <paramref name="cost"/> gold; false, with nothing spent, when the gold or the room is short.</summary>
    public bool PurchaseUnit(int code, int cost) => _board!.PurchaseUnit(code, cost);

    void InitEmemies() => _battle!.InitEmemies(WrapStage() ? Managers.Data.StageDict[_stage] : null);

    /// <summary>The battle button: both sides start fighting.</summary>
    public void StartBattle() => _battle!.StartBattle();

    /// <summary>The nearest unit of the side opposing <paramref name="isEnemy"/> to <paramref name="go"/>, or null.</summary>
    public GameObject? GetNearestTarget(GameObject go, bool isEnemy) => _battle!.GetNearestTarget(go, isEnemy);

    /// <summary>A unit of slot <paramref name="pos"/> died; may end the battle.</summary>
    public void DeadUnit(int pos, bool isEnemy) => _battle!.DeadUnit(pos, isEnemy);
}
