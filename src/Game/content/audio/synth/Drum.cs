/*
 * Names the nine drum sounds that code can choose between.
 */
namespace Zorbel.Game.Content.Audio;

public enum Drum
{
    Kick,
    Snare,
    Clap,
    HatClosed,
    HatOpen,
    Shaker,
    TomLow,
    TomHigh,
    Rim,
}
