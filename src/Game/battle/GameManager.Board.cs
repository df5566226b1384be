using Zorbel.Engine;
using static Zorbel.Game.Core.Protocol;

namespace Zorbel.Game.Core;

public sealed partial class GameManager
{
    /// <summary>Puts the units of the ally board on their slots; called by <see cref="ToReadyState"/>.</summary>
    void InitAllies()
    {
    }

    /// <summary>The crowd reached the battle field with <paramref name="num"/> runners: the merge phase begins and the crowd is emptied.</summary>
    public void StartMerge(int num)
    {
        State = GameState.Merge;
        foreach (var runner in _chibiParent!.Children) EngineObject.Destroy(runner.GameObject);
    }

    /// <summary>The board's drag handling, each frame of the merge phase.</summary>
    void UpdateMerging()
    {
    }
}
