using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Collection;

/// <summary>
/// The new-unit pop-up: the unit's picture twice at the same place ("Unit/Sprite" stays,
/// "Unit/SubSprite" may fly off), its name ("Name"), its hit points ("Hp") and attack ("Attack"),
/// and the close button "Cool", whose caption says "Cool" or "Collect".
/// </summary>
internal static class NewUnitPopUpBuilder
{
    public static NewUnitUnlock Build(Transform layer)
    {
        var popUp = PopUpBuilder.Panel("NewUnit", layer, new Vector2(800f, 1100f), "New Unit!", null);
        var unlock = popUp.AddComponent<NewUnitUnlock>();
        var t = popUp.Transform;

        var unit = UiKit.Node("Unit", t, new Vector2(0f, 170f), new Vector2(380f, 380f));
        UiKit.Picture("Sprite", unit.Transform, Vector2.Zero, new Vector2(380f, 380f), ArtCatalog.Unit(1));
        UiKit.Picture("SubSprite", unit.Transform, Vector2.Zero, new Vector2(380f, 380f), ArtCatalog.Unit(1));

        UiKit.Label("Name", t, new Vector2(0f, -55f), new Vector2(600f, 70f), "Melee 1", 60f, UiKit.Ink);
        Stat(t, "Hp", -170f, ArtCatalog.Heart);
        Stat(t, "Attack", 170f, ArtCatalog.Sword);

        UiKit.CaptionButton("Cool", t, new Vector2(0f, -390f), new Vector2(440f, 176f), ArtCatalog.ButtonGreen, "Cool", unlock.ClosePopUp);
        return unlock;
    }

    static void Stat(Transform popUp, string name, float x, string icon)
    {
        var stat = UiKit.Node(name, popUp, new Vector2(x, -150f), new Vector2(300f, 110f));
        UiKit.Picture("Icon", stat.Transform, new Vector2(-95f, 0f), new Vector2(90f, 90f), icon);
        UiKit.Label("Value", stat.Transform, new Vector2(45f, 0f), new Vector2(180f, 90f), "0", 64f, UiKit.Ink, Engine.UI.TextAlignment.MiddleLeft);
    }
}
