using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Flow;

/// <summary>The road of a stage as the game flow rebuilds it.</summary>
public interface IStageRoad
{
    void Clear();
    void Build(StageInfo stage);
}
