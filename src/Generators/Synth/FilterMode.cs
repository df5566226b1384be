/*
 * Selects which response Filter.Process returns from the same state update.
 */
namespace Zorbel.Generators.Synth;

public enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
