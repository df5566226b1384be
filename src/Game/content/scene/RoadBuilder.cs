using Zorbel.Engine;

namespace Zorbel.Game.Content;

/// <summary>The object "Road": its end piece as child 0 and the battle field "BattleStage" as child 1; stage objects follow.</summary>
public static class RoadBuilder
{
    public static GameObject Build()
    {
        var road = new GameObject("Road");
        _ = new GameObject("End", road.Transform);
        _ = new GameObject("BattleStage", road.Transform);
        return road;
    }
}
