namespace Zorbel.Game.Flow;

/// <summary>The merge board as the game flow drives it; the board itself lives with the battle.</summary>
public interface IStageBoard
{
    void InitAllies();
    void StartMerge(int num);
    void UpdateMerging();
    void ChangePos(int current, int after);
    bool HasEmptyPos();
    bool PurchaseUnit(int code, int cost);
}
