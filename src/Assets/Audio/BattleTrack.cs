/*
 * Renders the battle music into one sample buffer by writing notes, chords and drum patterns onto
 * a Score measured in beats. Thirteen looped bars add layers by bar number, and the last bar is
 * written separately as the closing chord.
 */
using Zorbel.Generators.Synth;

namespace Zorbel.Assets.Audio;

/// <summary>
/// The battle music, played once: a minor ostinato over driving drums that builds for about
/// twenty seconds and ends on a held chord.
/// </summary>
public static class BattleTrack
{
    public const int Bars = 14;

    public static SampleBuffer Render()
    {
        var s = new Score(140, Bars * 4);
        int[] ostinato = [0, 0, 12, 0, 10, 0, 7, 3];
        for (int bar = 0; bar < Bars - 1; bar++)
        {
            // Each chord lasts two bars and the four repeat every eight, which is why the pad
            // below starts on even bars only and holds 7.5 beats.
            var (root, minor) = Harmony.Tense[(bar / 2) % 4];
            double b0 = bar * 4;
            bool full = bar >= 2;
            bool climax = bar >= 9;
            for (int i = 0; i < 8; i++) s.Note(Instruments.SynthBass, b0 + i * 0.5, 0.32, root - 12 + ostinato[i], 0.65f);
            s.Pattern(Drum.TomLow, b0, "x--x--x-", 0.5, 0.7f);
            if (full)
            {
                s.Pattern(Drum.Kick, b0, "x-x-x-x-", 0.5, 0.85f);
                s.Pattern(Drum.Snare, b0, climax ? "--x---xx" : "--x---x-", 0.5, 0.55f);
                s.Pattern(Drum.HatClosed, b0, "xoxoxoxo", 0.5, 0.5f);
            }
            if (bar % 2 == 0) s.Chord(Instruments.Pad, b0, 7.5, Harmony.Triad(root + 12, minor), full ? 0.55f : 0.4f);
            if (climax)
            {
                s.Chord(Instruments.Brass, b0, 0.75, Harmony.Triad(root + 24, minor), 0.5f);
                s.Chord(Instruments.Brass, b0 + 1.5, 0.5, Harmony.Triad(root + 24, minor), 0.45f);
            }
            if (bar is >= 4 and < 9)
            {
                // Even bars play the first four notes and odd bars the last four: bar 5 starts at
                // 20 % 8 = 4.
                int[] line = [12, 15, 19, 17, 15, 14, 12, 10];
                for (int i = 0; i < 4; i++) s.Note(Instruments.Lead, b0 + i, 0.8, root + 24 + line[(bar * 4 + i) % 8], 0.4f);
            }
        }
        double end = (Bars - 1) * 4;
        s.Hit(Drum.Kick, end).Hit(Drum.HatOpen, end, 0.8f).Hit(Drum.TomLow, end);
        s.Chord(Instruments.Brass, end, 2.5, Harmony.Triad(69, true), 0.6f);
        s.Note(Instruments.SynthBass, end, 2.5, 33, 0.7f);
        // Clipping precedes Normalize so that the final level is set on the already clipped mix.
        return s.Buffer.SoftClip(1.1f).Normalize(0.82f).FadeEdges(0.003, 0.4);
    }
}
