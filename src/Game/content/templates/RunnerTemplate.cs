using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Content.Art;
using Zorbel.Game.Runner;

namespace Zorbel.Game.Content;

/// <summary>
/// The runner of the crowd (template "Runner") and the figure that both runners and waiting
/// runners are made of: a small trigger box with a kinematic body of its own, the picture as
/// child 0 (the first sprite renderer, which <see cref="ChibiController.ChangeRunner"/> repaints)
/// and a shadow as child 1.
/// </summary>
internal static class RunnerTemplate
{
    public const string Path = "Runner";

    /// <summary>The runner picture is one unit tall at scale 1; a little larger reads better from the camera.</summary>
    const float PictureScale = 1.4f;

    public static GameObject Build()
    {
        var runner = BuildFigure("Chibi", "Chibi", new Vector3(0.5f, 0.8f, 0.5f));
        runner.Layer = ChibiController.CrowdLayer;
        return runner;
    }

    /// <summary>A runner figure with its <see cref="Chibi"/>, collider and body, tagged <paramref name="tag"/>, on the default layer.</summary>
    public static GameObject BuildFigure(string name, string tag, Vector3 colliderSize)
    {
        var figure = GameObject.CreateTemplate(name);
        figure.Tag = tag;
        figure.AddComponent<Chibi>();
        var box = figure.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = colliderSize;
        box.Center = new Vector3(0f, colliderSize.Y / 2f, 0f);
        figure.AddComponent<Rigidbody>().IsKinematic = true;

        RoadParts.Picture("Picture", figure.Transform, ArtCatalog.Runner, Vector3.Zero, PictureScale);
        var shadow = RoadParts.Shadow(figure.Transform, 0.7f);
        shadow.Color = Color.White.WithAlpha(0.55f);
        return figure;
    }
}
