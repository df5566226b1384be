using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Battle;
using Zorbel.Game.Content.Art;

namespace Zorbel.Game.Content;

/// <summary>
/// "Chibi", a unit on the board: the <see cref="Unit"/> on the root and one child "Body" that
/// holds the picture (the first sprite renderer, which the board paints with the unit's code)
/// and its shadow, so that the HP bar becomes child 1 at the battle's start. The board sizes the
/// root; at scale 1 a unit picture is 5 units tall. The picture leans back from its feet, so it
/// faces the camera over the board as well as the one over the road.
/// </summary>
internal static class UnitTemplate
{
    public const string Path = "Chibi";

    /// <summary>Scale of the shadow under the feet, relative to the unit.</summary>
    public const float ShadowScale = 2.5f;

    /// <summary>Halfway between the cameras of the road (looking down 20 degrees) and of the board (50 degrees).</summary>
    const float PictureLean = 35f;

    public static GameObject Build()
    {
        var unit = GameObject.CreateTemplate(Path);
        unit.AddComponent<Unit>();
        AddBody(unit.Transform, ArtCatalog.Unit(1));
        return unit;
    }

    /// <summary>The child "Body" with the picture of <paramref name="spritePath"/> standing on its pivot and a shadow on the ground.</summary>
    public static Transform AddBody(Transform figure, string spritePath)
    {
        var body = new GameObject("Body", figure);
        var picture = RoadParts.Picture("Picture", body.Transform, spritePath, Vector3.Zero);
        picture.Transform.LocalEulerAngles = new Vector3(PictureLean, 0f, 0f);
        var shadow = RoadParts.Shadow(body.Transform, ShadowScale);
        shadow.Color = Color.White.WithAlpha(0.55f);
        return body.Transform;
    }
}
