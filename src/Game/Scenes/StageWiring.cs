using Zorbel.Game.Battle;
using Zorbel.Game.Flow;
using Zorbel.Game.Run;

namespace Zorbel.Game.Scenes;

/// <summary>The features that do the game flow's road, board and battle.</summary>
public static class StageWiring
{
    public static readonly StageParts Parts = new(
        game => new MergeBoard(game),
        game => new BattleOrchestrator(game),
        (road, battleField) => new StageField(road, battleField));
}
