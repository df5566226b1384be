using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;
using Zorbel.Game.Battle;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Run;

/// <summary>
/// The object "Road": child 0 is the end piece, which carries the paved road back from the
/// finish line far enough for the longest stage, with the meadow and the kerbs beside it;
/// child 1 is the battle field "BattleStage" (<see cref="BattleFieldBuilder"/>).
/// The road builder moves both to the end of each stage's road; stage objects follow as
/// further children. Surfaces lie at world height −0.05, just under the runners' feet.
/// </summary>
public static class RoadBuilder
{
    /// <summary>
    /// The steering keeps runners' centres within the band of <see cref="SpiralFormation.RoadHalfWidth"/>;
    /// a runner is 1.4 units wide, so the paving reaches a whole unit past the band and no runner
    /// steered to an edge stands on the kerb or the grass.
    /// </summary>
    const float HalfWidth = SpiralFormation.RoadHalfWidth + 1f;
    const float MeadowHalfWidth = 40f;
    const float RoadBack = -420f;
    const float RoadFront = 48f;
    const float EndPieceSurface = 1f;

    public static GameObject Build()
    {
        var road = new GameObject("Road");
        BuildEndPiece(road.Transform);
        BattleFieldBuilder.Build(road.Transform);
        return road;
    }

    static void BuildEndPiece(Transform road)
    {
        var end = new GameObject("End", road);
        var top = new Vector3(0f, EndPieceSurface, 0f);
        WorldParts.Mesh("Paving", end.Transform, TiledSurface.Build(-HalfWidth, HalfWidth, RoadBack, RoadFront, HalfWidth), WorldParts.Tiled(ArtCatalog.RoadTile), top);
        var meadow = WorldParts.Tiled(ArtCatalog.GrassTile);
        var belowRoad = top - new Vector3(0f, 0.02f, 0f);
        WorldParts.Mesh("MeadowLeft", end.Transform, TiledSurface.Build(-MeadowHalfWidth, -HalfWidth, RoadBack, RoadFront, 8f), meadow, belowRoad);
        WorldParts.Mesh("MeadowRight", end.Transform, TiledSurface.Build(HalfWidth, MeadowHalfWidth, RoadBack, RoadFront, 8f), meadow, belowRoad);
        WorldParts.Mesh("MeadowBeyond", end.Transform, TiledSurface.Build(-MeadowHalfWidth, MeadowHalfWidth, RoadFront, RoadFront + 96f, 8f), meadow, belowRoad);

        var kerb = MeshBuilder.Box(new Vector3(0.3f, 0.3f, RoadFront - RoadBack));
        var kerbPaint = WorldParts.Paint("F2EEE4");
        float kerbZ = (RoadBack + RoadFront) / 2f;
        WorldParts.Mesh("KerbLeft", end.Transform, kerb, kerbPaint, new Vector3(-HalfWidth - 0.15f, EndPieceSurface + 0.1f, kerbZ));
        WorldParts.Mesh("KerbRight", end.Transform, kerb, kerbPaint, new Vector3(HalfWidth + 0.15f, EndPieceSurface + 0.1f, kerbZ));

        WorldParts.Mesh("Finish", end.Transform, TiledSurface.Build(-HalfWidth, HalfWidth, RoadFront - 2.3f, RoadFront, 2.3f), WorldParts.Tiled(ArtCatalog.FinishTile), top + new Vector3(0f, 0.01f, 0f));
    }
}
