namespace Zorbel.Tools;

/// <summary>What happened on one shown stage of an autoplay game: the runs and battles tried and lost, the strengths met and the gold.</summary>
public sealed class StageRecord(int stage, int firstFrame, int goldAtStart)
{
    public int Stage => stage;
    public int FirstFrame => firstFrame;
    public int GoldAtStart => goldAtStart;
    public int Runs { get; set; }
    public int RunsLost { get; set; }
    public int Battles { get; set; }
    public int BattlesLost { get; set; }
    public long BoardStrength { get; set; }
    public long EnemyStrength { get; set; }

    /// <summary>Frames the longest battle of the stage lasted, from the battle button to the win or the loss.</summary>
    public int LongestBattleFrames { get; set; }

    /// <summary>Gold once the stage was won and the next one is shown; null while it is not won.</summary>
    public int? GoldAfter { get; set; }

    /// <summary>The price of the next purchase (the cheaper kind) when the stage was won.</summary>
    public int PriceAfter { get; set; }

    /// <summary>What the won stage's ending paid (the base reward, or the roulette's multiple of it), and the base reward alone.</summary>
    public int Paid { get; set; }
    public int BaseReward { get; set; }

    /// <summary>The gold after the stage had it paid only its base reward: the economy without the roulette's windfalls.</summary>
    public int? GoldAfterBase => GoldAfter - Paid + BaseReward;

    /// <summary>Tries it took: every lost run and lost battle is a retry.</summary>
    public int Retries => RunsLost + BattlesLost;
}
