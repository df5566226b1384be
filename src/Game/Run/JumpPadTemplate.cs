using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Run;

/// <summary>"Sources/4", a jump pad in the middle of the road: a springy plate with a trigger tagged "JumpPad" as child 0.</summary>
internal static class JumpPadTemplate
{
    public const string Path = "Sources/4";

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("JumpPad");
        var plate = WorldParts.Mesh("Plate", root.Transform, MeshBuilder.Box(new Vector3(3.4f, 0.16f, 2.2f)), WorldParts.Textured(ArtCatalog.JumpPad), new Vector3(0f, 0.08f, 0f));
        WorldParts.Trigger(plate, "JumpPad", new Vector3(3.4f, 1.2f, 2.2f), new Vector3(0f, 0.5f, 0f));
        root.AddComponent<StageSource>();
        return root;
    }
}
