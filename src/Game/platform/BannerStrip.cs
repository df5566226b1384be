using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Content;
using Zorbel.Game.Content.Art;
using Zorbel.Game.Core;

namespace Zorbel.Game.Platform;

/// <summary>
/// The banner on the screen: a strip along the bottom (or top) edge, above the game's screens
/// and below the full-screen advertisements, with the "Ad" badge and a line about the game. It
/// takes presses only on itself. Main thread only.
/// </summary>
public sealed class BannerStrip : Behaviour
{
    /// <summary>Height of the strip in the screens' reference units.</summary>
    public const float Height = UiKit.BannerHeight;
    public const int SortingOrder = 800;

    static readonly ContextLocal<BannerStrip> s_strip = new();

    BannerAd? _banner;

    /// <summary>The banner on the screen, or null.</summary>
    public static BannerAd? Shown => IsAlive(s_strip.Value) && s_strip.Value!.GameObject.ActiveSelf ? s_strip.Value._banner : null;

    internal static void Show(BannerAd banner)
    {
        if (banner.IsDestroyed || !banner.IsLoaded) return;
        var strip = s_strip.Value;
        if (!IsAlive(strip)) s_strip.Value = strip = Build();
        bool wasShown = ReferenceEquals(Shown, banner);
        strip!._banner = banner;
        strip.GameObject.Transform.GetChild(0).LocalPosition = new Vector3(UiKit.Width / 2f, banner.Position == BannerPosition.Top ? UiKit.Height - Height / 2f : Height / 2f, 0f);
        strip.GameObject.SetActive(true);
        if (!wasShown) banner.ReportShown();
    }

    internal static void Hide(BannerAd banner)
    {
        var strip = s_strip.Value;
        if (IsAlive(strip) && ReferenceEquals(strip!._banner, banner)) strip.GameObject.SetActive(false);
    }

    static BannerStrip Build()
    {
        var root = OverlayKit.Root("Banner");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var strip = root.AddComponent<BannerStrip>();
        var bar = UiKit.Node("Strip", root.Transform, new Vector2(UiKit.Width / 2f, Height / 2f), new Vector2(UiKit.Width, Height));
        var background = bar.AddComponent<Image>();
        background.Color = Color.FromHex("FFF4D6");
        bar.AddComponent<Button>().OnClick.Add(strip.OnPressed);
        UiKit.Picture("Badge", bar.Transform, new Vector2(-UiKit.Width / 2f + 80f, 0f), new Vector2(110f, 66f), ArtCatalog.BadgeAd);
        UiKit.Label("Text", bar.Transform, new Vector2(40f, 0f), new Vector2(820f, 80f), "Zorbel Rush: run, merge, battle and sing!", 46f, UiKit.Ink);
        return strip;
    }

    void OnPressed() => _banner?.ReportClicked();
}
