using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;
using Zorbel.Game.Battle;

namespace Zorbel.Game.Run;

/// <summary>
/// The runner of the crowd (template "Runner") and the figure that both runners and waiting
/// runners are made of: a small trigger box with a kinematic body of its own, and the combat
/// <see cref="Unit"/> that the board takes over at the battle field. Like a unit, its one child
/// "Body" holds the picture (the first sprite renderer, which
/// <see cref="ChibiController.ChangeRunner"/> repaints) and the shadow, so that a runner turned
/// into a unit gets its HP bar as child 1. The picture is drawn at a unit picture's size and the
/// figure scaled down to a runner's, so a runner placed on the board at a unit's scale stands as
/// tall as a unit.
/// </summary>
internal static class RunnerTemplate
{
    public const string Path = "Runner";

    /// <summary>The figure's scale in the crowd: its picture, 5 units tall at scale 1, stands 1.4 units tall on the road.</summary>
    const float FigureScale = 0.28f;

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
        figure.Transform.LocalScale = new Vector3(FigureScale);
        figure.AddComponent<Chibi>();
        figure.AddComponent<Unit>();
        // The box scales with the figure; its size is given in world units on the road.
        var size = colliderSize / FigureScale;
        var box = figure.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
        figure.AddComponent<Rigidbody>().IsKinematic = true;

        UnitTemplate.AddBody(figure.Transform, ArtCatalog.Runner);
        return figure;
    }
}
