/*
 * Checks the spiral formation first as a plain calculation, with places worked out by hand, and
 * then on live crowds, whose settled runners, recorded extent and counter must agree with it. Only
 * the tests on live crowds start the field. A place is a flat pair whose Y stands for the runner's
 * local Z.
 */
using System.Numerics;
using Zorbel.Game.Run;

namespace Zorbel.Game.Tests.Run;

public sealed class FormationTests : IDisposable
{
    readonly RunnerField _field = new();

    public void Dispose() => _field.Dispose();

    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(1, -0.5f, 0f)]
    [InlineData(4, 1f, 0f)]
    [InlineData(9, -1.5f, 0f)]
    public void Runner_i_stands_at_radius_factor_times_root_i_and_angle_step_times_i(int index, float x, float z)
    {
        // With factor 0.5 and a step of π, runner 4 has radius 0.5 × √4 = 1 at angle 4π, so x is
        // 1; runner 9 has radius 1.5 at 9π, which points the other way, so x is −1.5.
        var place = SpiralFormation.Place(index, 0.5f, MathF.PI, 1f);

        Assert.Equal(x, place.X, 4);
        Assert.Equal(z, place.Y, 4);
    }

    [Theory]
    [InlineData(25, 1f, 4f, -1f)]
    [InlineData(36, 1f, 4f, -2f)]
    [InlineData(25, 2f, 2f, -1f)]
    public void A_runner_beyond_the_road_edge_is_lined_up_on_it_and_moved_back_by_its_overshoot(int index, float scale, float x, float z)
    {
        // Angle 0 puts the whole radius on x: runner 25 would stand at 5, so it is held at 4 and
        // set back by 1. Scale 2 halves the local x to 2 but leaves the setback at 1.
        var place = SpiralFormation.Place(index, 1f, 0f, scale);

        Assert.Equal(x, place.X, 4);
        Assert.Equal(z, place.Y, 4);
    }

    [Fact]
    public void A_crowd_of_one_stands_in_the_centre_and_spans_nothing()
    {
        _field.Start();

        Assert.Equal(1, _field.Runners.ChildCount);
        Assert.Equal(0f, _field.Crowd.minChibiX);
        Assert.Equal(0f, _field.Crowd.maxChibiX);
        _field.Step(40);
        Assert.Equal(Vector3.Zero, _field.Runners.GetChild(0).LocalPosition);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(12)]
    [InlineData(60)]
    public void The_runners_settle_on_the_spiral_and_the_extent_spans_their_places(int count)
    {
        _field.Start();
        _field.CrowdOf(count);

        float min = float.MaxValue, max = -float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            var expected = _field.PlaceOf(i);
            var actual = _field.Runners.GetChild(i).LocalPosition;
            Assert.Equal(expected.X, actual.X, 3);
            Assert.Equal(0f, actual.Y, 3);
            Assert.Equal(expected.Y, actual.Z, 3);
            min = MathF.Min(min, expected.X);
            max = MathF.Max(max, expected.X);
        }
        Assert.Equal(min, _field.Crowd.minChibiX, 4);
        Assert.Equal(max, _field.Crowd.maxChibiX, 4);
        Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), _field.Crowd.CounterTxt!.Text);
    }

    [Fact]
    public void A_crowd_wide_enough_to_reach_both_edges_folds_onto_them()
    {
        _field.Start();
        _field.CrowdOf(300);

        // Places past the edge are set to it, so the extent is compared without a tolerance.
        Assert.Equal(-4f, _field.Crowd.minChibiX);
        Assert.Equal(4f, _field.Crowd.maxChibiX);
        for (int i = 0; i < 300; i++)
            Assert.InRange(_field.Runners.GetChild(i).LocalPosition.X, -4f, 4f);
    }
}
