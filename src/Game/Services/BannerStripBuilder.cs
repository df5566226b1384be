using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Assets.Art;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Services;

/// <summary>The banner's strip: a canvas above the game's screens and below the full-screen advertisements, with the "Ad" badge and a line about the game.</summary>
internal static class BannerStripBuilder
{
    public const int SortingOrder = 800;

    public static BannerStrip Build()
    {
        var root = OverlayKit.Root("Banner");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var strip = root.AddComponent<BannerStrip>();
        var bar = UiKit.Node("Strip", root.Transform, new Vector2(UiKit.Width / 2f, BannerStrip.Height / 2f), new Vector2(UiKit.Width, BannerStrip.Height));
        var background = bar.AddComponent<Image>();
        background.Color = Color.FromHex("FFF4D6");
        bar.AddComponent<Button>().OnClick.Add(strip.OnPressed);
        UiKit.Picture("Badge", bar.Transform, new Vector2(-UiKit.Width / 2f + 80f, 0f), new Vector2(110f, 66f), ArtCatalog.BadgeAd);
        UiKit.Label("Text", bar.Transform, new Vector2(40f, 0f), new Vector2(820f, 80f), "Zorbel Rush: run, merge, battle and sing!", 38f, UiKit.Ink);
        return strip;
    }
}
