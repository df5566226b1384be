/*
 * Checks how the container that holds the runners moves, and how the crowd reacts to upgrades, new
 * pictures and state changes. The constructor starts a fresh field for each test, so a test begins
 * in Ready with one runner and the idle motion on. Tests then step frames by hand and compare the
 * container with its rest pose, position zero and scale one, or look at its children.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Flow;
using Zorbel.Game.Run;

namespace Zorbel.Game.Tests.Run;

public sealed class CrowdMotionTests : IDisposable
{
    readonly RunnerField _field = new();

    public CrowdMotionTests() => _field.Start();

    public void Dispose() => _field.Dispose();

    Transform Container => _field.Runners;
    ChibiTweener Tweener => Container.GetComponent<ChibiTweener>()!;

    [Fact]
    public void The_idle_crowd_breathes_and_the_running_crowd_hops_back_to_its_rest_pose()
    {
        _field.Step(20);
        Assert.True(Container.LocalScale.Y < 1f && Container.LocalScale.X > 1f);
        Assert.Equal(0f, Container.LocalPosition.Y);

        _field.StartRun();
        _field.Step(8);
        Assert.True(Container.LocalPosition.Y > 0.1f);

        // No frame is stepped after this call, so the asserts prove that the call itself restores
        // the rest pose before the new motion begins.
        Tweener.StartIdleAnimation();
        Assert.Equal(Vector3.Zero, Container.LocalPosition);
        Assert.Equal(Vector3.One, Container.LocalScale);
    }

    [Fact]
    public void Idling_twice_in_a_row_restarts_the_one_idle_motion()
    {
        // Taken while one idle motion runs, so a restart that left the old tween alive would raise
        // the count.
        int before = _field.World.Context.Tweens.ActiveCount;
        _field.Step(20);

        Tweener.StartIdleAnimation();
        Tweener.StartIdleAnimation();

        Assert.Equal(before, _field.World.Context.Tweens.ActiveCount);
        Assert.Equal(Vector3.One, Container.LocalScale);
    }

    [Fact]
    public void A_bigger_team_fills_the_crowd_at_once_but_leaves_the_formation_and_label_for_the_next_change()
    {
        var label = new GameObject("Level").AddComponent<Text>();
        _field.Crowd.TeamSizeUpgradeCount = label;

        _field.Crowd.UpgradeChibiTeamSize();
        _field.Crowd.UpgradeChibiTeamSize();
        _field.Step(40);

        // One runner plus two upgrades gives level 3 and three runners, yet after 40 frames the
        // counter still reads "1" and nobody has left the centre.
        Assert.Equal("Level : 3", label.Value);
        Assert.Equal(3, _field.Runners.ChildCount);
        Assert.Equal(3, _field.Crowd.ChibiCount);
        Assert.Equal("1", _field.Crowd.CounterTxt!.Text);
        Assert.All(_field.Runners.Children, static r => Assert.Equal(Vector3.Zero, r.LocalPosition));

        Managers.Game.ToReadyState(false);
        _field.Step();
        Assert.Equal(3, _field.Runners.ChildCount);
    }

    [Fact]
    public void A_new_runner_picture_goes_to_every_runner_and_to_those_added_later_with_a_punch_that_restores_the_scale()
    {
        _field.CrowdOf(3);
        var picture = new Sprite(new Texture2D(4, 4));

        _field.Crowd.ChangeRunner(picture);
        // Ten frames land inside the punch; the 30 after it let it end.
        _field.Step(10);
        Assert.NotEqual(Vector3.One, Container.LocalScale);
        _field.Step(30);
        _field.Crowd.CreateChibi(5);

        Assert.All(_field.Runners.Children, r => Assert.Same(picture, r.GetComponentInChildren<SpriteRenderer>()!.Sprite));
        _field.Step(30);
        Assert.True(Container.LocalScale.Y < 1f, "the idle squash goes on after the punch");
    }

    [Fact]
    public void The_indicator_goes_when_asked_and_comes_back_at_the_next_Ready()
    {
        _field.Crowd.NextChibiAnimation();
        // Child 0 of the crowd is the indicator.
        Assert.False(_field.Crowd.Transform.GetChild(0).GameObject.ActiveSelf);

        Managers.Game.ToReadyState(false);
        Assert.True(_field.Crowd.Transform.GetChild(0).GameObject.ActiveSelf);
    }
}
