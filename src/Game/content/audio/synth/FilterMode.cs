/*
 * Selects a filter's response; the effect sounds use all three.
 */
namespace Zorbel.Game.Content.Audio;

public enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
