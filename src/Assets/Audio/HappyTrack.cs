/*
 * Builds a 32-beat score in two passes: eight bars of drums, bass and chords over a four-chord
 * cycle played twice, then a 16-beat lead phrase, also played twice. The mix is soft-clipped and
 * normalised at the end.
 */
using Zorbel.Generators.Synth;

namespace Zorbel.Assets.Audio;

/// <summary>The upbeat running loop: four-on-the-floor drums, a bouncing bass, chord stabs and a bright lead.</summary>
public static class HappyTrack
{
    public static SampleBuffer Render()
    {
        var s = new Score(128, 32, wrap: true);
        (int Root, bool Minor)[] chords = [(48, false), (43, false), (45, true), (41, false)];
        for (int bar = 0; bar < 8; bar++)
        {
            var (root, minor) = chords[bar % 4];
            double b0 = bar * 4;
            s.Pattern(Drum.Kick, b0, "x-x-x-x-", 0.5, 0.9f);
            s.Pattern(Drum.Clap, b0, "--x---x-", 0.5, 0.6f);
            s.Pattern(Drum.HatClosed, b0, "-x-x-x-x", 0.5, 0.6f);
            // Odd bars add an open hat on their last half beat, where the closed hat also strikes.
            if (bar % 2 == 1) s.Hit(Drum.HatOpen, b0 + 3.5, 0.5f);
            // Even steps play the root an octave down and odd steps the root itself, so C
            // alternates 36 and 48.
            for (int i = 0; i < 8; i++) s.Note(Instruments.SynthBass, b0 + i * 0.5, 0.3, root - 12 + (i % 2 == 1 ? 12 : 0), 0.6f);
            for (int i = 0; i < 4; i++) s.Chord(Instruments.Piano, b0 + i + 0.5, 0.25, Harmony.Triad(root + 24, minor), 0.3f);
        }
        (double Beat, double Length, int Note)[] phrase =
        [
            (0, 0.5, 72), (0.5, 0.5, 74), (1, 1, 76), (2, 0.5, 79), (2.5, 0.5, 76), (3, 1, 74),
            (4, 0.5, 74), (4.5, 0.5, 76), (5, 1, 79), (6, 0.5, 81), (6.5, 0.5, 79), (7, 1, 76),
            (8, 0.5, 76), (8.5, 0.5, 79), (9, 1, 81), (10, 0.5, 84), (10.5, 0.5, 81), (11, 1, 79),
            (12, 1, 77), (13, 0.5, 76), (13.5, 0.5, 74), (14, 1.5, 72),
        ];
        // The repeat lifts the phrase's last four beats an octave: 77 at beat 12 returns as 89 at
        // beat 28.
        foreach (int offset in new[] { 0, 16 })
            foreach (var (beat, length, note) in phrase)
                s.Note(Instruments.Lead, offset + beat, length * 0.8, offset > 0 && beat >= 12 ? note + 12 : note, 0.55f);
        // Normalising comes last, so it sets the final level whatever the clipping did.
        return s.Buffer.SoftClip(1.1f).Normalize(0.8f);
    }
}
