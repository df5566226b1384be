using System.Numerics;
using Zorbel.Engine.Tweening;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>
/// The words every dance is written in. Head moves are offsets from the rest pose (<c>Y(-15)</c>
/// is 15 below it, <see cref="Home"/> the rest pose itself); rotations and scales are absolute.
/// Each move takes 0.1 s unless <c>.For(seconds)</c> says otherwise.
/// </summary>
internal static class DanceSteps
{
    public static DanceStep Y(double dy) => DanceStep.Move((p, d) => p.Head.LocalMoveYTo(p.RestY + (float)dy, d));

    public static DanceStep X(double dx) => DanceStep.Move((p, d) => p.Head.LocalMoveXTo(p.RestX + (float)dx, d));

    /// <summary>Both axes at once.</summary>
    public static DanceStep XY(double dx, double dy) => DanceStep.Move((p, d) => p.Head.LocalMoveTo(p.Offset((float)dx, (float)dy), d));

    public static DanceStep Y0 => Y(0);

    public static DanceStep X0 => X(0);

    public static DanceStep Home => XY(0, 0);

    /// <summary>The head's local rotation about the axis facing the viewer, in degrees, the shortest way.</summary>
    public static DanceStep Rot(double degrees) => DanceStep.Move((p, d) => p.Head.LocalRotateTo(new Vector3(0, 0, (float)degrees), d));

    /// <summary>The head's world rotation about the axis facing the viewer, in degrees, the shortest way.</summary>
    public static DanceStep WorldRot(double degrees) => DanceStep.Move((p, d) => p.Head.RotateTo(new Vector3(0, 0, (float)degrees), d));

    /// <summary>The head's uniform scale.</summary>
    public static DanceStep Scale(double scale) => DanceStep.Move((p, d) => p.Head.ScaleTo((float)scale, d));

    /// <summary>The whole character's vertical scale.</summary>
    public static DanceStep CharScaleY(double scale) => DanceStep.Move((p, d) => p.Character.ScaleYTo((float)scale, d));

    /// <summary>A shake of the head's position around where it is, within (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static DanceStep Shake(double seconds, double x, double y, int vibrato, double randomness, bool fadeOut, ShakeRandomness mode) =>
        DanceStep.Move((p, d) => p.Head.ShakeLocalPosition(d, new Vector3((float)x, (float)y, 0), vibrato, (float)randomness, fadeOut, mode)).For(seconds);

    /// <summary>A wait of <paramref name="seconds"/>.</summary>
    public static DanceStep W(double seconds) => DanceStep.Wait((float)seconds);

    /// <summary><paramref name="step"/> placed at <paramref name="time"/> seconds from the start.</summary>
    public static DanceStep At(double time, DanceStep step) => step.InsertedAt((float)time);

    /// <summary>Steps played one after another.</summary>
    public static DanceStep Phrase(params DanceStep[] steps) => DanceStep.Phrase(steps);

    /// <summary><paramref name="step"/> after each of the waits in turn.</summary>
    public static DanceStep AfterWaits(DanceStep step, params double[] waits) => DanceStep.Phrase(waits.Select(w => Phrase(W(w), step)));

    /// <summary>The steps played <paramref name="count"/> times over.</summary>
    public static DanceStep Times(int count, params DanceStep[] steps) => DanceStep.Phrase(Enumerable.Repeat(Phrase(steps), count));

    /// <summary>One phrase on even beats, another on odd ones.</summary>
    public static DanceStep Beat(DanceStep even, DanceStep odd) => DanceStep.Beat(even, odd);
}
