/*
 * Writes pads, bass, plucks and shaker bar by bar into one 32-beat score, running the four chords
 * of Harmony.Bright twice, then lays the fixed flute melody and chirps over them and normalises
 * the buffer.
 */
using Zorbel.Generators.Synth;

namespace Zorbel.Assets.Audio;

/// <summary>The calm loop of the Ready screen: soft pads, a plucked arpeggio, a flute and birds.</summary>
public static class ForestTrack
{
    public static SampleBuffer Render()
    {
        var s = new Score(84, 32, wrap: true);
        for (int bar = 0; bar < 8; bar++)
        {
            var (root, minor) = Harmony.Bright[bar % 4];
            // The last bar is thinned: the final pluck and shaker hit fall at beat 2.5, leaving
            // its fourth beat almost empty before the loop restarts.
            bool last = bar == 7;
            double b0 = bar * 4;
            s.Chord(Instruments.Pad, b0, last ? 2.5 : 3.6, Harmony.Triad(root + 12, minor), 0.5f);
            s.Note(Instruments.Bass, b0, 1.5, root, 0.55f);
            s.Note(Instruments.Bass, b0 + 2, last ? 1 : 1.5, root + 7, 0.45f);
            var chord = Harmony.Triad(root + 24, minor);
            int[] steps = [0, 1, 2, 1, 3, 2, 1, 2];
            for (int i = 0; i < (last ? 6 : 8); i++)
            {
                // Step 3 means the root an octave up, as a triad has only indices 0 to 2; over C
                // the bar runs 72, 76, 79, 76, 84, 79, 76, 79.
                int n = steps[i] == 3 ? chord[0] + 12 : chord[steps[i]];
                s.Note(Instruments.Pluck, b0 + i * 0.5, 0.4, n, 0.32f);
            }
            s.Pattern(Drum.Shaker, b0, last ? "-o-o-o--" : "-o-o-o-o", 0.5, 0.35f);
        }
        (double Beat, double Length, int Note)[] melody =
        [
            (8, 1, 76), (9, 0.5, 79), (9.5, 0.5, 81), (10, 2, 79), (12, 1, 77), (13, 1, 76), (14, 2, 74),
            (24, 1, 76), (25, 0.5, 74), (25.5, 0.5, 72), (26, 2, 69), (28, 1, 71), (29, 1, 74), (30, 1.2, 72),
        ];
        foreach (var (beat, length, note) in melody) s.Note(Instruments.Flute, beat, length * 0.9, note, 0.42f);
        // The beat also picks the pitch: 5.5 gives 96 + 22 % 5 = 98.
        foreach (double beat in new[] { 5.5, 5.75, 6.0, 21.25, 21.5 })
            s.Note(Instruments.Chirp, beat, 0.08, 96 + (int)(beat * 4) % 5, 0.5f);
        return s.Buffer.Normalize(0.8f);
    }
}
