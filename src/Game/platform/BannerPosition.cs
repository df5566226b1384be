/*
 * Picks the screen edge for BannerStrip, which places any value but Top at the bottom.
 */
namespace Zorbel.Game.Platform;

public enum BannerPosition
{
    Top,
    Bottom,
}
