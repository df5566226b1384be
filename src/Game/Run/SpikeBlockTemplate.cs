using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Run;

/// <summary>"Sources/7", a spiked block that stands still on one side of the road; its trigger is tagged "Obstacle".</summary>
internal static class SpikeBlockTemplate
{
    public const string Path = "Sources/7";

    const float Width = 2.6f;

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("SpikeBlock");
        WorldParts.Mesh("Body", root.Transform, MeshBuilder.Box(new Vector3(Width, 0.9f, 1f)), WorldParts.Textured(ArtCatalog.HazardTile), new Vector3(0f, 0.45f, 0f));
        SpikeRow.Add(root.Transform, Width, 0.9f);
        WorldParts.Trigger(root, WorldParts.ObstacleTag, new Vector3(Width - 0.1f, 1.2f, 0.9f), new Vector3(0f, 0.6f, 0f));
        root.AddComponent<StageSource>();
        return root;
    }
}
