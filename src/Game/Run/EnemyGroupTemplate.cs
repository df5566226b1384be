using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Run;

/// <summary>
/// "Sources/6", an enemy group: the group object is the zone (a trigger tagged "EnemyZone" that
/// the crowd meets a few units before the figures) and its children are up to eight figures,
/// hidden until the group shows as many as its value. A figure's picture and shadow sit on its
/// child "Body", which plays the rush at the runner. Groups of five or more keep these places:
/// a row of five across the road and a second row of three behind it.
/// </summary>
internal static class EnemyGroupTemplate
{
    public const string Path = "Sources/6";

    const float FigureHeight = 1.03f;

    static readonly Vector2[] s_places =
    [
        new(0f, 0f), new(-2f, 0f), new(2f, 0f), new(-4f, 0f), new(4f, 0f),
        new(0f, 1.6f), new(-2.6f, 1.6f), new(2.6f, 1.6f),
    ];

    public static GameObject Build()
    {
        var group = GameObject.CreateTemplate("EnemyGroup");
        WorldParts.Trigger(group, "EnemyZone", new Vector3(10f, 3f, 1f), new Vector3(0f, 1.5f, -4f));

        for (int i = 0; i < s_places.Length; i++)
        {
            var figure = new GameObject($"Enemy{i}", group.Transform);
            figure.Transform.LocalPosition = new Vector3(s_places[i].X, FigureHeight, s_places[i].Y);
            // The figure's point floats at the height the group sorts it to; its picture stands on the road.
            var body = new GameObject("Body", figure.Transform);
            body.Transform.LocalPosition = new Vector3(0f, -FigureHeight, 0f);
            var picture = WorldParts.Picture("Picture", body.Transform, ArtCatalog.RoadEnemy, Vector3.Zero, 1.25f);
            WorldParts.Shadow(body.Transform, 0.6f);
            var rush = figure.AddComponent<EnemyFigure>();
            rush.Fit(new EnemyFigure.Parts(body.Transform, picture.Transform));
            figure.SetActive(false);
        }

        group.AddComponent<StageEnemy>();
        return group;
    }
}
