/*
 * Renders the two ending cues, each from its own Score whose length in beats leaves room for the
 * last notes to ring out before the closing fade.
 */
using Zorbel.Generators.Synth;

namespace Zorbel.Assets.Audio;

/// <summary>The short cues of the ending: a fanfare for a win and a sad, sliding cadence for a loss.</summary>
public static class EndingJingles
{
    public static SampleBuffer Win()
    {
        var s = new Score(120, 7);
        s.Note(Instruments.Brass, 0, 0.2, 67, 0.7f).Note(Instruments.Brass, 0.25, 0.2, 67, 0.7f).Note(Instruments.Brass, 0.5, 0.2, 67, 0.7f);
        s.Note(Instruments.Brass, 0.75, 0.9, 72, 0.8f);
        s.Note(Instruments.Brass, 1.75, 0.4, 76, 0.75f);
        s.Chord(Instruments.Brass, 2.25, 2.8, [72, 76, 79, 84], 0.6f);
        s.Note(Instruments.Bass, 2.25, 2.5, 36, 0.7f);
        s.Hit(Drum.Kick, 2.25).Hit(Drum.HatOpen, 2.25, 0.7f).Hit(Drum.Snare, 0.75, 0.4f);
        // Seven bells a quarter beat apart run from beat 2.5 to 4, over the chord held since 2.25.
        int[] sparkle = [84, 88, 91, 96, 91, 96, 100];
        for (int i = 0; i < sparkle.Length; i++) s.Note(Instruments.Bell, 2.5 + i * 0.25, 0.2, sparkle[i], 0.35f);
        return s.Buffer.Normalize(0.85f).FadeEdges(0.003, 0.2);
    }

    public static SampleBuffer Lose()
    {
        var s = new Score(100, 6);
        // The with expression makes a changed copy, so the shared Brass instrument keeps its own
        // settings.
        var trombone = Instruments.Brass with { VibratoDepth = 0.35f, VibratoRate = 4.5f, Cutoff = 400, CutoffSweep = 1400 };
        int[] fall = [67, 66, 65];
        for (int i = 0; i < fall.Length; i++) s.Note(trombone, i * 0.85, 0.65, fall[i], 0.7f);
        // The fourth note lands at 3 * 0.85 = 2.55, keeping the slide's spacing; changing that
        // step means moving the chord and bass too.
        s.Note(trombone with { VibratoDepth = 0.6f }, 2.55, 2.2, 64, 0.75f);
        s.Chord(Instruments.Pad, 2.55, 2.2, Harmony.Triad(57, true), 0.5f);
        s.Note(Instruments.Bass, 2.55, 2, 45, 0.6f);
        return s.Buffer.Normalize(0.8f).FadeEdges(0.003, 0.3);
    }
}
