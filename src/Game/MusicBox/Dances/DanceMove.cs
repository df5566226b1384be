using Zorbel.Engine.Tweening;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>
/// One entry of a dance's timeline: a tween to build from the pose (<see cref="Make"/>), a wait,
/// or a choice between an even-beat and an odd-beat phrase. <see cref="Placement"/> says where a
/// tween goes: appended at the end, joined to the one before, or inserted at <see cref="At"/>.
/// </summary>
internal sealed record DanceMove(DancePlacement Placement, float Duration, Func<DancePose, float, Tween>? Make = null,
    float At = 0, DanceStep? Even = null, DanceStep? Odd = null);
