/*
 * Sets enemy groups against crowds and checks how figures and runners pair off, how a pair dies
 * together and how a group is laid out by its size. Each test builds a field with one group on the
 * road and starts it. The fights are played by stepping frames until the game state, the figure
 * count or a runner's attack flag changes; the layout and table tests never start the run.
 */
using Zorbel.Engine;
using Zorbel.Game.Run;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Tests.Run;

public sealed class EnemyGroupTests
{
    static RoadObject GroupAt(int figures, float z) => new(RoadObject.EnemyGroup, figures, 0f, z);

    /// <summary>
    /// Leaves out the template figures that a smaller group hides, and those already marked for
    /// destruction, which can still be listed as children.
    /// </summary>
    static List<Transform> Figures(Transform group) => group.Children.Where(static c => c.GameObject.ActiveSelf && !c.GameObject.IsDestroyPending).ToList();

    [Fact]
    public void Five_figures_met_by_three_runners_take_all_three_and_two_stay_on_the_road()
    {
        using var field = new RunnerField(GroupAt(5, -2f));
        field.Start();
        field.CrowdOf(3);
        var group = RunnerField.Placed[0];
        Assert.Equal(5, Figures(group).Count);
        field.StartRun();

        field.StepUntil(() => field.State != GameState.Running);

        // Figures and runners go one for one: 5 − 3 leaves two figures, three runners burst with
        // one "Slime" each, and the emptied crowd ends the run.
        Assert.Equal(GameState.RunningOver, field.State);
        Assert.Equal(2, Figures(group).Count);
        Assert.Equal(3, field.World.Context.Audio.History.Count(static s => s.Clip == "Slime"));
    }

    [Fact]
    public void Two_figures_met_by_six_runners_take_the_first_two_and_the_rest_close_up()
    {
        using var field = new RunnerField(GroupAt(2, -2f));
        field.Start();
        field.CrowdOf(6);
        var group = RunnerField.Placed[0];
        // Both lists are copied before the fight, because the children change as runners die and
        // the test must still know who stood where.
        var attackers = field.Runners.Children.Take(2).ToList();
        var survivors = field.Runners.Children.Skip(2).ToList();
        field.StartRun();

        field.StepUntil(() => Figures(group).Count == 0);
        // Gives the formation time to settle after the losses.
        field.Step(40);

        Assert.All(attackers, static r => Assert.True(r.IsDestroyed));

        Assert.Equal(GameState.Running, field.State);
        Assert.Equal(survivors, field.Runners.Children);
        // The four survivors keep their order but move up two places: the runner that stood at
        // index 2 must now hold place 0. The formation is flat, so the Y of a place is compared
        // with local Z.
        for (int i = 0; i < survivors.Count; i++)
        {
            var place = field.PlaceOf(i);
            Assert.Equal(place.X, survivors[i].LocalPosition.X, 3);
            Assert.Equal(place.Y, survivors[i].LocalPosition.Z, 3);
        }
        Assert.Equal("4", field.Crowd.CounterTxt!.Text);
    }

    [Fact]
    public void A_runner_already_within_reach_of_its_figure_goes_with_it_at_once()
    {
        // At z 30 the group is far from the crowd, so the runner meets its figure only because the
        // test moves it there.
        using var field = new RunnerField(GroupAt(1, 30f));
        field.Start();
        field.StartRun();
        var figure = RunnerField.Placed[0].GetChild(0);
        var runner = field.Runners.GetChild(0);
        runner.Position = figure.Position with { Y = 0f };

        runner.GetComponent<Chibi>()!.StageAttack(figure);

        // No frame passes after the call, so both are only marked for destruction at this point.
        Assert.True(runner.GameObject.IsDestroyPending);
        Assert.True(figure.GameObject.IsDestroyPending);
    }

    [Fact]
    public void A_figure_under_attack_rides_the_road_while_its_body_rushes_at_the_runner()
    {
        using var field = new RunnerField(GroupAt(1, -2f));
        field.Start();
        var figure = RunnerField.Placed[0].GetChild(0);
        var body = figure.GetChild(0);
        var (figurePlace, bodyRest) = (figure.LocalPosition, body.LocalPosition);
        field.StartRun();
        var runner = field.Runners.GetChild(0).GetComponent<Chibi>()!;
        field.StepUntil(() => runner.Attacking);
        // Taken in the frame the attack begins, as the start for measuring three frames of travel.
        var chased = figure.Position;

        field.Step(3);

        Assert.False(figure.GameObject.IsDestroyPending);
        // The figure keeps its place within the group; only its body, the child at index 0, leaves
        // its rest position to meet the runner.
        Assert.Equal(figurePlace, figure.LocalPosition);
        // The road scrolls 0.2 units a frame toward the crowd, and the figure with it.
        Assert.Equal(chased.Z - 0.6f, figure.Position.Z, 3);
        Assert.Equal(chased.X, figure.Position.X, 3);
        Assert.True(body.LocalPosition.Z < bodyRest.Z - 0.3f, $"the body stands at {body.LocalPosition}");
    }

    /// <summary>
    /// The positions are listed in child order, not from left to right, and are compared exactly as
    /// a sequence: with four figures the first stands at −1.5 and the second at −4.5.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { -4f, 4f })]
    [InlineData(3, new[] { 0f, -4f, 4f })]
    [InlineData(4, new[] { -1.5f, -4.5f, 4.5f, 1.5f })]
    public void Small_groups_line_up_across_the_road(int figures, float[] xs)
    {
        using var field = new RunnerField(GroupAt(figures, 20f));
        field.Start();

        var shown = Figures(RunnerField.Placed[0]);
        Assert.Equal(figures, shown.Count);
        Assert.Equal(xs, shown.Select(static f => f.LocalPosition.X));
        Assert.All(shown, static f => Assert.Equal(1.03f, f.LocalPosition.Y));
    }

    [Fact]
    public void A_group_of_five_or_more_shows_them_all_where_the_template_puts_them()
    {
        using var field = new RunnerField(GroupAt(7, 20f));
        field.Start();
        var template = Resources.Load<GameObject>("Sources/6")!.Transform;

        var shown = Figures(RunnerField.Placed[0]);

        Assert.Equal(7, shown.Count);
        // Figures are matched by index, so this also proves that the first seven of the template's
        // children are the ones shown.
        for (int i = 0; i < shown.Count; i++) Assert.Equal(template.GetChild(i).LocalPosition, shown[i].LocalPosition);
    }

    [Fact]
    public void A_group_asking_for_more_figures_than_it_has_is_refused_when_the_table_loads()
    {
        using var field = new RunnerField(GroupAt(12, 20f));
        field.Start();

        // The fault stops the start before a stage is built, so the road exists but holds no
        // objects and the state stays at Null.
        Assert.Empty(RunnerField.Placed);
        Assert.Contains("Content fault in 'Json/StageData': stage 0 road object 0 (code 6): an enemy group of 12 figures; a group has 1 to 8.", field.Errors);
        Assert.Equal(GameState.Null, field.State);
    }
}
