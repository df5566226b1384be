using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Kit;
using Zorbel.StandIns;

namespace Zorbel.Game.Services;

/// <summary>
/// The banner on the screen: a strip along the bottom (or top) edge, above the game's screens
/// and below the full-screen advertisements. It takes presses only on itself. Main thread only.
/// </summary>
public sealed class BannerStrip : Behaviour
{
    /// <summary>Height of the strip in the screens' reference units.</summary>
    public const float Height = UiKit.BannerHeight;

    static readonly ContextLocal<BannerStrip> s_strip = new();

    BannerAd? _banner;

    /// <summary>The banner on the screen, or null.</summary>
    public static BannerAd? Shown => s_strip.Live() is { GameObject.ActiveSelf: true } strip ? strip._banner : null;

    internal static void Show(BannerAd banner)
    {
        if (banner.IsDestroyed || !banner.IsLoaded) return;
        var strip = s_strip.LiveOrBuild(BannerStripBuilder.Build);
        bool wasShown = ReferenceEquals(Shown, banner);
        strip._banner = banner;
        strip.GameObject.Transform.GetChild(0).LocalPosition = new Vector3(UiKit.Width / 2f, banner.Position == BannerPosition.Top ? UiKit.Height - Height / 2f : Height / 2f, 0f);
        strip.GameObject.SetActive(true);
        if (!wasShown) banner.ReportShown();
    }

    internal static void Hide(BannerAd banner)
    {
        if (s_strip.Live() is { } strip && ReferenceEquals(strip._banner, banner)) strip.GameObject.SetActive(false);
    }

    internal void OnPressed() => _banner?.ReportClicked();
}
