


/*
 * Checks how road obstacles move over time by placing one object on a RunnerField, starting it and
 * stepping a set number of frames. The counts hold at 60 steps a second, so 120 steps are two
 * seconds. Turns go through Angle before they are compared, because a raw Euler angle may be
 * negative or above 360.
 */
using Zorbel.Game.Run;

namespace Zorbel.Game.Tests.Run;

public sealed class StageObjectMotionTests
{
    [Theory]
    [InlineData(0, 3f)]
    [InlineData(1, -3f)]
    [InlineData(-4, -3f)]
    public void A_moving_obstacle_sweeps_its_block_across_six_units_and_back_every_four_seconds(int value, float start)
    {
        using var field = new RunnerField(new RoadObject(RoadObject.MovingObstacle, value, 0f, 20f));
        field.Start();
        var block = RunnerField.Placed[0].GetChild(1);

        Assert.Equal(start, block.LocalPosition.X, 3);
        field.Step(120);
        Assert.Equal(-start, block.LocalPosition.X, 3);
        field.Step(120);
        Assert.Equal(start, block.LocalPosition.X, 3);
    }

    /// <summary>
    /// The value is the number of full turns in 2.5 s and its sign the direction: 2 × 360 / 5 = 144
    /// after half a second, while -1 gives -72, which Angle folds to 288.
    /// </summary>
    [Theory]
    [InlineData(2, 144f)]
    [InlineData(1, 72f)]
    [InlineData(-1, 288f)]
    [InlineData(0, 0f)]
    public void A_rotating_obstacle_turns_its_value_in_full_turns_every_two_and_a_half_seconds(int value, float angleAfterAFifth)
    {
        using var field = new RunnerField(new RoadObject(RoadObject.RotatingObstacle, value, 0f, 20f));
        field.Start();
        var obstacle = RunnerField.Placed[0];

        // Half a second is a fifth of the cycle.
        field.Step(30);

        Assert.Equal(angleAfterAFifth, Angle(obstacle.LocalEulerAngles.Y), 1);
    }

    [Fact]
    public void A_saw_spins_half_a_turn_every_tenth_of_a_second()
    {
        // The value 0 keeps the obstacle itself still, so the turn measured is the saw's own.
        using var field = new RunnerField(new RoadObject(RoadObject.RotatingObstacle, 0, 0f, 20f));
        field.Start();
        var saw = RunnerField.Placed[0].GetComponentInChildren<RotatingSaw>()!.Transform;

        field.Step(3);

        Assert.InRange(Angle(saw.LocalEulerAngles.Z), 90f, 270f);
    }

    static float Angle(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
