/*
 * Pins the easing curves by value. Two tests call Eases.Evaluate directly, for known points and
 * for the shared ends; the third steps a real tween to see which curve it gets by default.
 */
using Zorbel.Engine.Tests.Support;
using Zorbel.Engine.Tweening;

namespace Zorbel.Engine.Tests.Tweening;

public class EaseTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.9f, 0.988125f)]
    [InlineData(Ease.Flash, 0.5f, 0.5f)]
    public void Curves_pass_through_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 4);

    [Fact]
    public void Every_curve_starts_at_0_and_ends_at_1()
    {
        // The bare exponential 2^(10t - 10) is about 0.001 at t = 0, so five decimals demand an
        // exact start.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Eases.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, Eases.Evaluate(ease, 1f), 5);
        }
    }

    [Fact]
    public void A_tween_without_an_easing_uses_out_quadratic()
    {
        using var world = new TestWorld();
        float value = 0;
        Tweens.To(() => value, v => value = v, 1f, 0.5f);
        // 15 of 30 frames is t = 0.5, where out-quadratic gives 1 - 0.5 * 0.5 = 0.75 and linear
        // would give 0.5.
        world.Step(15);
        Assert.Equal(0.75f, value, 4);
    }
}
