using static Zorbel.Game.Core.Protocol;

namespace Zorbel.Game.Core;

public sealed partial class GameManager
{
    /// <summary>Sets up the enemy board of the current stage; called by <see cref="ToReadyState"/> after the road and the allies.</summary>
    void InitEmemies()
    {
        WrapStage();
    }

    /// <summary>The battle button: the fight begins and the board is saved.</summary>
    public void StartBattle()
    {
        State = GameState.Battle;
        SaveUnits();
    }
}
