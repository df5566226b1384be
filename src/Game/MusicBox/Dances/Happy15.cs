/*
 * Plays a shared 2 s opening of diagonal head moves, then one of two closing phrases chosen by the
 * beat's parity.
 */
using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>Diagonal darts of the head, answered differently on even and odd beats.</summary>
public sealed class Happy15 : Anim
{
    /// <summary>
    /// XY targets are measured from rest, so going from XY(-10, -10) to XY(10, -10) slides the head
    /// 20 sideways at one height. The even phrase takes 2.55 s and the odd 2.15 s; both finish on
    /// Home, so the head is at rest before the sequence ends.
    /// </summary>
    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition,
            XY(-10, -10), W(0.1), XY(10, -10), W(0.1), Home, W(1.5),
            Beat(
                even: Phrase(
                    XY(-10, -10), Home, W(0.05),
                    XY(-10, -10), W(0.1), XY(10, -10), Home, W(0.6),
                    XY(10, 10), W(0.1), XY(10, -10), W(0.4),
                    XY(10, 0), W(0.25), XY(-10, -10), W(0.05),
                    Home),
                odd: Phrase(
                    XY(10, 15), W(0.1), Home, W(0.1),
                    XY(10, 10), W(0.1), Home, W(0.3),
                    XY(-10, 10), W(0.1), XY(-10, 0), W(0.3),
                    XY(10, -10), W(0.35),
                    Home)));
}
