/*
 * Builds a dance for the head alone from a fixed list of groups. Ten turns of three reusable
 * groups come first, then two four-step mixes of bob and sway, then four eight-step groups that
 * set For(0.05) on their phrase.
 */
using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>Bobs, sways and swelling pulses that speed up into a frantic finish.</summary>
public sealed class Horror17 : Anim
{
    public override void PlayAnim(Transform head, Transform body)
    {
        // Every group ends with a breath.
        static DanceStep Group(params DanceStep[] steps) => Phrase(Phrase(steps), W(0.03));

        var bob = Group(Y(-10), Y0, Y(-10), Y0);
        var sway = Group(XY(10, 10), Home, XY(-10, 10), Home);
        // Each + joins a move to a scale; no other group changes scale, so HeadScale is passed to
        // Dance for this one.
        var pulse = Group(Y(-15) + Scale(1.1), Y0 + Scale(1), Y(-15) + Scale(1.1), Y0 + Scale(1));
        Dance(head, DanceRest.HeadPosition | DanceRest.HeadScale,
            bob, sway, pulse, sway, bob, sway, pulse, sway, bob, sway,
            Group(Y(-10), Y0, XY(10, 10), Home),
            Group(Y(-10), Y0, XY(-10, 10), Home),
            Group(Phrase(Y(-10), Y0, XY(10, 10), Home, XY(-10, 10), Home, Y(-10), Y0).For(0.05)),
            Group(Phrase(Y(-10), Y0, XY(10, 10), Home, XY(-10, 10), Y(-10), Y0, Home).For(0.05)),
            Group(Phrase(Y(-10), Y0, XY(-10, 10), Home, XY(10, 10), Home, Y(-10), Y0).For(0.05)),
            Group(Phrase(XY(10, 10), Home, Y(-10), Y0, XY(-10, 10), Home, Y(-10), Y0).For(0.05)));
    }
}
