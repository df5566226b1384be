/*
 * Names the sounds DrumKit.Play can make, each with its own case there.
 */
namespace Zorbel.Generators.Synth;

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
