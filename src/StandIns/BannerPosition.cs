/*
 * Names the screen edge for a BannerAd's strip, fixed at construction.
 */
namespace Zorbel.StandIns;

public enum BannerPosition
{
    Top,
    Bottom,
}
