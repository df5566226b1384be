using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Run;

/// <summary>
/// "Sources/2", a moving obstacle: child 0 is the rail it slides on, child 1 the spiked block
/// that sweeps across the road (its trigger is tagged "Obstacle").
/// </summary>
internal static class MovingObstacleTemplate
{
    public const string Path = "Sources/2";

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("MovingObstacle");

        var rail = WorldParts.Mesh("Rail", root.Transform, MeshBuilder.Box(new Vector3(9.4f, 0.12f, 0.5f)), WorldParts.Paint("5B5F6B"), new Vector3(0f, 0.06f, 0f));
        var postMesh = MeshBuilder.Box(new Vector3(0.35f, 1.4f, 0.5f));
        var postPaint = WorldParts.Paint("3F434D");
        WorldParts.Mesh("PostLeft", rail.Transform, postMesh, postPaint, new Vector3(-4.7f, 0.64f, 0f));
        WorldParts.Mesh("PostRight", rail.Transform, postMesh, postPaint, new Vector3(4.7f, 0.64f, 0f));

        var mover = new GameObject("Block", root.Transform);
        WorldParts.Mesh("Body", mover.Transform, MeshBuilder.Box(new Vector3(1.6f, 1f, 0.9f)), WorldParts.Textured(ArtCatalog.HazardTile), new Vector3(0f, 0.55f, 0f));
        SpikeRow.Add(mover.Transform, 1.6f, 1.05f);
        WorldParts.Trigger(mover, WorldParts.ObstacleTag, new Vector3(1.5f, 1.2f, 0.9f), new Vector3(0f, 0.6f, 0f));

        root.AddComponent<MovingObtacle>();
        return root;
    }
}
