using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Run;

/// <summary>
/// "Sources/1", a gate: a see-through panel on the gate object (its colour comes with the value),
/// the trigger "Gate" as child 0, the value label as child 1 and two posts. Gates stand in pairs
/// at x ≈ ±2.2, so a panel is a little narrower than half the road.
/// </summary>
internal static class GateTemplate
{
    public const string Path = "Sources/1";

    const float Width = 4.1f;
    const float Height = 2.6f;

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("Gate");
        root.Transform.LocalPosition = new Vector3(0f, Height / 2f, 0f);
        var panel = root.AddComponent<MeshRenderer>();
        panel.Mesh = MeshBuilder.Box(new Vector3(Width, Height, 0.08f));
        if (Resources.Load<Material>(Gate.BluePanel) is { } blue) panel.Materials = [blue];

        var trigger = new GameObject("Trigger", root.Transform);
        WorldParts.Trigger(trigger, "Gate", new Vector3(Width, Height + 1f, 0.6f));

        var label = new GameObject("Label", root.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 0.1f, -0.1f);
        var text = label.AddComponent<TextMesh>();
        text.CharacterSize = 1.2f;
        text.Color = Color.White;

        // A post a few pixels wide needs no more sides than this; it stands on the road, so no bottom.
        var post = MeshBuilder.Cylinder(0.12f, Height + 0.2f, 8, bottomCap: false);
        var white = WorldParts.Paint("F4F1E8");
        WorldParts.Mesh("PostLeft", root.Transform, post, white, new Vector3(-Width / 2f, 0.1f, 0f));
        WorldParts.Mesh("PostRight", root.Transform, post, white, new Vector3(Width / 2f, 0.1f, 0f));

        root.AddComponent<Gate>().Fit(new Gate.Parts(text));
        return root;
    }
}
