using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Assets.Art;
using Zorbel.Game.Kit;

namespace Zorbel.Game.MainScreen;

/// <summary>
/// The bar at the top that stays in every state: the gold display (its label at
/// "ResourcesUI/Gold/GoldFrame/Gold" under "MainUI", where flying coins aim) and, under it in
/// the middle, the stage label on a ribbon.
/// </summary>
internal static class ResourceBarBuilder
{
    /// <summary>Darkens the grey pill so the white digits stand out on sky and grass alike.</summary>
    static readonly Color FrameTint = new(0.45f, 0.4f, 0.62f);

    /// <summary>The gold display, its counter label and the stage label.</summary>
    public readonly record struct Parts(GameObject Gold, GoldCounter GoldCounter, Text StageText);

    public static Parts Build(Transform parent)
    {
        var bar = UiKit.Screen("ResourcesUI", parent);

        var gold = UiKit.Node("Gold", bar.Transform, new Vector2(200f, 1830f), new Vector2(340f, 120f));
        var frame = UiKit.Picture("GoldFrame", gold.Transform, Vector2.Zero, new Vector2(340f, 120f), ArtCatalog.ButtonGray, FrameTint);
        frame.PreserveAspect = false;
        UiKit.Picture("Coin", frame.Transform, new Vector2(-130f, 0f), new Vector2(110f, 110f), ArtCatalog.Coin);
        var counter = UiKit.Label("Gold", frame.Transform, new Vector2(40f, 2f), new Vector2(220f, 90f), "0", 64f, alignment: TextAlignment.MiddleLeft);

        var stage = UiKit.Picture("Stage", bar.Transform, new Vector2(540f, 1680f), new Vector2(520f, 156f), ArtCatalog.Ribbon);
        var stageText = UiKit.Label("StageText", stage.Transform, new Vector2(0f, 8f), new Vector2(400f, 100f), "Stage 1", 72f, outline: 5f);
        return new Parts(gold, counter.GameObject.AddComponent<GoldCounter>(), stageText);
    }
}
