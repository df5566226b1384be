using Zorbel.Game.Flow;

namespace Zorbel.Game.Battle;

/// <summary>The game flow's board under its own type, for the battle's start, the board's focus and the keys.</summary>
public static class FlowBoard
{
    extension(GameManager game)
    {
        /// <summary>The board the scene fitted to the flow.</summary>
        public MergeBoard Board => (MergeBoard)game.StageBoard!;
    }
}
