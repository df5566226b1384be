/*
 * Drives transform and sprite tweens through a TestWorld and checks where they end and how they
 * get there. Motions with a known path are sampled at chosen frames, while rotations, punches and
 * shakes are followed frame by frame, since their end pose alone would not show the way taken.
 * Durations turn into frames at 60 per second, so 0.5 s is 30 steps.
 */
using System.Numerics;
using Zorbel.Engine.Tests.Support;
using Zorbel.Engine.Tweening;

namespace Zorbel.Engine.Tests.Tweening;

public class TransformTweenTests
{
    /// <summary>
    /// Measures the distance between the points, so the tolerance limits the error of the three
    /// axes together.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>Turns about y over 1 s, summing the signed change of the yaw frame by frame.</summary>
    [Theory]
    [InlineData(720f, RotateMode.FastBeyond360, 720f)]
    [InlineData(270f, RotateMode.FastBeyond360, 270f)]
    [InlineData(-360f, RotateMode.FastBeyond360, -360f)]
    [InlineData(270f, RotateMode.Fast, -90f)]
    [InlineData(720f, RotateMode.Fast, 0f)]
    public void Rotations_turn_the_way_their_mode_says(float endYaw, RotateMode mode, float expectedTurn)
    {
        using var world = new TestWorld();
        var t = new GameObject("Saw").Transform;
        t.LocalRotateTo(new Vector3(0, endYaw, 0), 1f, mode).SetEase(Ease.Linear);
        float turned = 0, yaw = 0;

        for (int frame = 0; frame < 60; frame++)
        {
            world.Step();
            float now = t.LocalEulerAngles.Y;
            // Wraps the yaw change into -180 to 180, so passing 360 is not counted as a turn back.
            // From 354 to 0 the difference is -354, then 186 after adding 540, and 6 after taking
            // off 180. This holds while a frame turns less than 180 degrees; the fastest case
            // turns 720 / 60 = 12.
            turned += ((now - yaw) % 360f + 540f) % 360f - 180f;
            yaw = now;
        }

        Assert.Equal(expectedTurn, turned, 2);
    }

    [Fact]
    public void World_moves_and_single_axis_tweens_reach_their_ends_together()
    {
        using var world = new TestWorld();
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        var child = new GameObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 3);
        // MoveTo aims at a world position, so under a parent at x = 10 the child has to end at
        // local x = -10.
        child.MoveTo(new Vector3(0, 0, 0), 0.5f);
        var other = new GameObject("Other").Transform;
        // These tweens share a vector in pairs, so one that wrote more than its own axis would
        // undo the other. The y move ends on frame 15 and its value must survive the x move's
        // later frames.
        other.LocalMoveXTo(4f, 0.5f);
        other.LocalMoveYTo(-2f, 0.25f);
        other.ScaleXTo(3f, 0.5f);
        other.ScaleYTo(0.5f, 0.5f);

        world.Step(30);

        AssertNear(Vector3.Zero, child.Position);
        AssertNear(new Vector3(4, -2, 0), other.LocalPosition);
        AssertNear(new Vector3(3, 0.5f, 1), other.LocalScale);
    }

    /// <summary>One jump of power 2 over 1 s to x = 4: the hop peaks at half time whatever the ground easing.</summary>
    [Theory]
    [InlineData(Ease.Linear, 1)]
    [InlineData(Ease.InCubic, 1)]
    [InlineData(Ease.Flash, 1)]
    [InlineData(Ease.OutQuad, 2)]
    public void A_jump_hops_on_plain_time_and_lands_on_its_end(Ease ease, int jumps)
    {
        using var world = new TestWorld();
        var t = new GameObject("Jumper").Transform;
        t.LocalJumpTo(new Vector3(4, 0, 0), 2f, jumps, 1f).SetEase(ease);

        // Stops at the top of the first hop. The ground distance follows the easing of the whole
        // duration: OutQuad with two jumps is at t = 0.25 on frame 15, so x = 4 * (1 - 0.75 *
        // 0.75) = 1.75.
        world.Step(30 / jumps);
        Assert.Equal(2f, t.LocalPosition.Y, 3);
        Assert.Equal(4f * Eases.Evaluate(ease, 0.5f / jumps), t.LocalPosition.X, 3);
        world.Step(60 - 30 / jumps);
        AssertNear(new Vector3(4, 0, 0), t.LocalPosition);
    }

    [Fact]
    public void A_punch_swings_within_its_size_and_returns_to_rest()
    {
        using var world = new TestWorld();
        var t = new GameObject("Crowd").Transform;
        t.PunchScale(new Vector3(0.075f), 0.4f, 10, 1f).SetEase(Ease.OutBounce);
        float widest = 0;

        for (int frame = 0; frame < 24; frame++)
        {
            world.Step();
            widest = MathF.Max(widest, MathF.Abs(t.LocalScale.X - 1f));
        }

        // The lower bound rejects a punch that hardly moves, the upper one a swing beyond the
        // requested size.
        Assert.InRange(widest, 0.02f, 0.075f);
        AssertNear(Vector3.One, t.LocalScale);
    }

    [Theory]
    [InlineData(ShakeRandomness.Full, true)]
    [InlineData(ShakeRandomness.Harmonic, true)]
    [InlineData(ShakeRandomness.Full, false)]
    public void A_shake_stays_within_its_strength_and_returns_to_rest(ShakeRandomness mode, bool fadeOut)
    {
        using var world = new TestWorld();
        var t = new GameObject("Head").Transform;
        // A rest position away from the origin exposes a shake that swings about zero or returns
        // there.
        var rest = new Vector3(5, 7, 1);
        t.LocalPosition = rest;
        t.ShakeLocalPosition(0.5f, new Vector3(10, 5, 0), 10, 90f, fadeOut, mode);
        float farthest = 0;

        for (int frame = 0; frame < 30; frame++)
        {
            world.Step();
            var offset = t.LocalPosition - rest;
            // The extra 0.001 leaves room for float rounding in position minus rest.
            Assert.True(MathF.Abs(offset.X) <= 10.001f && MathF.Abs(offset.Y) <= 5.001f, $"offset {offset}");
            Assert.Equal(0f, offset.Z);
            farthest = MathF.Max(farthest, offset.Length());
        }

        // Without this check a shake that never moved would pass the limits above.
        Assert.True(farthest > 1f, $"moved only {farthest}");
        AssertNear(rest, t.LocalPosition);
    }

    [Fact]
    public void Sprite_fades_change_only_the_alpha_and_colours_change_everything()
    {
        using var world = new TestWorld();
        var faded = new GameObject("Unit").AddComponent<SpriteRenderer>();
        faded.Color = new Color(0.2f, 0.4f, 0.6f);
        faded.FadeTo(0f, 0.5f);
        var tinted = new GameObject("Counter").AddComponent<SpriteRenderer>();
        // Ends on frame 15, so the colour must also hold for the 15 frames after that.
        tinted.ColorTo(Color.Green, 0.25f);

        world.Step(30);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), faded.Color);
        Assert.Equal(Color.Green, tinted.Color);
    }
}
