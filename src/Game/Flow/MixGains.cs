namespace Zorbel.Game.Flow;

/// <summary>
/// The balance of the three kinds of sound the sound service plays, as mix gains on top of the
/// player's volumes. Set from the measured loudness of the generated sounds (`sound-balance` of
/// the tools: the median of each kind, RMS of its sounding 100 ms windows) so that at the
/// volume of 0.5 unit voices come out at −16 dBFS, effects 3 dB under them and music, a bed
/// under both, 8 dB under them: voices measure −9.9 dBFS (−15.9 at 0.5), effects −13.8
/// (−19.8) and music −16.6 (−22.6).
/// </summary>
public static class MixGains
{
    /// <summary>+0.8 dB: effects from −19.8 to −19 dBFS.</summary>
    public const float Effects = 1.10f;

    /// <summary>−1.4 dB: music from −22.6 to −24 dBFS.</summary>
    public const float Music = 0.85f;

    /// <summary>Voices sit at their mark already (−15.9 dBFS).</summary>
    public const float Voices = 1f;

    const string VoiceFolder = "TTS/";

    /// <summary>The gain of an effect by its sound name: unit voices are their own kind.</summary>
    public static float ForEffect(string name) => name.StartsWith(VoiceFolder, StringComparison.Ordinal) ? Voices : Effects;
}
