using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Run;

/// <summary>
/// "Sources/3", a rotating obstacle: a pillar in the middle of the road and an arm that carries a
/// spinning saw at each end. The whole object turns about the vertical axis; the arm and the saws
/// are harmful ("Obstacle"), the outer lanes beyond the saws are safe.
/// </summary>
internal static class RotatingObstacleTemplate
{
    public const string Path = "Sources/3";

    const float ArmReach = 2.3f;
    const float ArmHeight = 0.55f;

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("RotatingObstacle");
        var metal = WorldParts.Paint("4A4F5C");

        var pillar = WorldParts.Mesh("Pillar", root.Transform, MeshBuilder.Cylinder(0.45f, 1.3f, 16, bottomCap: false), metal, new Vector3(0f, 0.65f, 0f));
        WorldParts.Trigger(pillar, WorldParts.ObstacleTag, new Vector3(0.9f, 1.3f, 0.9f));

        var arm = WorldParts.Mesh("Arm", root.Transform, MeshBuilder.Box(new Vector3(ArmReach * 2f, 0.22f, 0.22f)), WorldParts.Paint("E0A526"), new Vector3(0f, ArmHeight, 0f));
        WorldParts.Trigger(arm, WorldParts.ObstacleTag, new Vector3(ArmReach * 2f, 0.6f, 0.3f));

        foreach (float x in new[] { -ArmReach, ArmReach })
        {
            var saw = new GameObject(x < 0 ? "SawLeft" : "SawRight", root.Transform);
            saw.Transform.LocalPosition = new Vector3(x, ArmHeight + 0.2f, 0f);
            var picture = saw.AddComponent<SpriteRenderer>();
            picture.Sprite = Resources.Load<Sprite>(ArtCatalog.Saw);
            saw.Transform.LocalScale = new Vector3(1.3f);
            var blade = saw.AddComponent<SphereCollider>();
            blade.IsTrigger = true;
            blade.Radius = 0.45f;
            saw.Tag = WorldParts.ObstacleTag;
            saw.AddComponent<RotatingSaw>();
        }

        root.AddComponent<RotatingObtacle>();
        return root;
    }
}
