using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Content.Art;

namespace Zorbel.Game.Content;

/// <summary>
/// The bar at the top that stays in every state: the gold display (its label at
/// "ResourcesUI/Gold/GoldFrame/Gold" under "MainUI", where flying coins aim) and, under it in
/// the middle, the stage label on a ribbon.
/// </summary>
internal static class ResourceBarBuilder
{
    public readonly record struct Parts(GameObject Gold, Text StageText);

    public static Parts Build(Transform parent)
    {
        var bar = UiKit.Screen("ResourcesUI", parent);

        var gold = UiKit.Node("Gold", bar.Transform, new Vector2(205f, 1830f), new Vector2(350f, 110f));
        var frame = UiKit.Picture("GoldFrame", gold.Transform, Vector2.Zero, new Vector2(350f, 110f), null, UiKit.Ink.WithAlpha(0.75f));
        UiKit.Picture("Coin", frame.Transform, new Vector2(-120f, 0f), new Vector2(100f, 100f), ArtCatalog.Coin);
        UiKit.Label("Gold", frame.Transform, new Vector2(45f, 0f), new Vector2(230f, 90f), "0", 64f, alignment: TextAlignment.MiddleLeft);

        var stage = UiKit.Picture("Stage", bar.Transform, new Vector2(540f, 1680f), new Vector2(520f, 156f), ArtCatalog.Ribbon);
        var stageText = UiKit.Label("StageText", stage.Transform, new Vector2(0f, 8f), new Vector2(400f, 100f), "Stage 1", 72f, outline: 5f);
        return new Parts(gold, stageText);
    }
}
