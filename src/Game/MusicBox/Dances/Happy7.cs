using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>A busy diagonal scoop: two long scoops and a short one, four times.</summary>
public sealed class Happy7 : Anim
{
    /// <summary>Down to the left, up the middle, a flick to each side and home.</summary>
    internal static DanceStep LongScoop => Phrase(XY(-15, -15), XY(0, -10), X(-10), X(10), Home.For(0.05));

    /// <summary>The same scoop with one quick flick and straight home.</summary>
    internal static DanceStep ShortScoop => Phrase(XY(-15, -15), XY(0, -10), X(-10).For(0.05), Home.For(0.05));

    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition,
            Times(4, LongScoop, LongScoop, ShortScoop));
}
