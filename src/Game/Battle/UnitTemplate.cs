using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Battle;

/// <summary>
/// "Chibi", a unit on the board: the <see cref="Unit"/> on the root and one child "Body" that
/// holds the picture (the first sprite renderer, which the board paints with the unit's code),
/// its shadow and the badge "Level" that shows the unit's level by its feet, so that the HP bar becomes child 1 at the battle's start. The board sizes the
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

    /// <summary>By the right foot, a little toward the camera, clear of the HP bar above the head.</summary>
    static readonly Vector3 s_badgePlace = new(1.3f, 0.5f, -0.6f);

    public static GameObject Build()
    {
        var unit = GameObject.CreateTemplate(Path);
        unit.AddComponent<Unit>();
        AddBody(unit.Transform, ArtCatalog.Unit(1));
        return unit;
    }

    /// <summary>
    /// The child "Body" with the picture of <paramref name="spritePath"/> standing on its pivot, a
    /// shadow on the ground and the level badge, hidden until the figure is set up as a unit.
    /// </summary>
    public static Transform AddBody(Transform figure, string spritePath)
    {
        var body = new GameObject("Body", figure);
        var picture = WorldParts.Picture("Picture", body.Transform, spritePath, Vector3.Zero);
        picture.Transform.LocalEulerAngles = new Vector3(PictureLean, 0f, 0f);
        var shadow = WorldParts.Shadow(body.Transform, ShadowScale);
        shadow.Color = Color.White.WithAlpha(0.55f);

        var badge = new GameObject("Level", body.Transform);
        badge.Transform.LocalPosition = s_badgePlace;
        var level = badge.AddComponent<TextMesh>();
        level.CharacterSize = 1.7f;
        level.Color = Color.FromHex("FFF3A0");
        level.OutlineColor = Color.FromHex("3D2C5E");
        badge.SetActive(false);
        return body.Transform;
    }
}
