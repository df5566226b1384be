using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.Tweening;

namespace Zorbel.Game.Run;

/// <summary>An obstacle that turns about the vertical axis <see cref="StageSource.Value"/> full turns every 2.5 seconds (the sign gives the direction; 0 stands still).</summary>
public sealed class RotatingObtacle : StageSource
{
    const float CycleTime = 2.5f;

    /// <summary>Most turns per cycle either way; beyond it the arm blurs and its saws skip past runners between frames.</summary>
    public const int MaxTurns = 4;

    public override string? RefuseValue(int value) =>
        value is < -MaxTurns or > MaxTurns
            ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{value} turns per {CycleTime} s; a rotating obstacle makes at most {MaxTurns} either way")
            : null;

    protected override void Awake() =>
        Transform.LocalRotateTo(new Vector3(0f, Value * 360f, 0f), CycleTime, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);
}
