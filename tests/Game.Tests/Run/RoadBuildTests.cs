/*
 * Checks how a stage table becomes a road: the end piece and the battle field come first, as the
 * road's children 0 and 1, then the table's objects in order. The road is built anew when Ready is
 * entered again. Bad data is covered at two moments: a fault found while the tables load leaves
 * the state at Null with nothing placed, while a stage that goes missing later is reported and
 * leaves Ready with an empty road.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Flow;
using Zorbel.Game.Run;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Tests.Run;

public sealed class RoadBuildTests
{
    static RoadObject GateAt(int value, float z) => new(RoadObject.Gate, value, 2.2f, z);

    /// <summary>
    /// Each step in road size moves both pieces by 60, so size 3 puts the end at 13.11 + 120 =
    /// 133.11, and the battle field stands 56 beyond the end.
    /// </summary>
    [Theory]
    [InlineData(1, 13.11f, 69.11f)]
    [InlineData(3, 133.11f, 189.11f)]
    public void The_end_piece_and_the_battle_field_stand_at_the_end_of_the_road(int roadSize, float endZ, float battleZ)
    {
        using var field = new RunnerField(roadSize);
        field.Start();

        var road = RunnerField.Road;
        Assert.Equal(new Vector3(0f, -1.05f, endZ), road.GetChild(0).Position);
        Assert.Equal("BattleStage", road.GetChild(1).Name);
        Assert.Equal(new Vector3(0f, -0.5f, battleZ), road.GetChild(1).Position);
    }

    [Fact]
    public void Each_object_stands_where_the_table_puts_it_at_its_template_height_with_its_value()
    {
        using var field = new RunnerField(GateAt(-2, 20f), new RoadObject(RoadObject.EnemyGroup, 3, 0f, 35f));
        field.Start();

        var placed = RunnerField.Placed;
        Assert.Equal(2, placed.Count);
        var gateTemplate = Resources.Load<GameObject>("Sources/1")!;
        // The table gives x and z, with 10 added to z (20 becomes 30), while the height comes from
        // the template.
        Assert.Equal(new Vector3(2.2f, gateTemplate.Transform.LocalPosition.Y, 30f), placed[0].LocalPosition);
        Assert.Equal(-2, placed[0].GetComponent<Gate>()!.Value);
        Assert.Equal(new Vector3(0f, 0f, 45f), placed[1].LocalPosition);
        Assert.Equal(3, placed[1].GetComponent<StageEnemy>()!.Value);
        Assert.Empty(field.Errors);
    }

    [Fact]
    public void Entering_Ready_again_after_a_lost_run_builds_the_same_stage_from_scratch()
    {
        using var field = new RunnerField(GateAt(-9, -8f), new RoadObject(RoadObject.EnemyGroup, 2, 0f, 20f));
        field.Start();
        // This list is a copy, so it still refers to the first build's objects after the road has
        // been rebuilt.
        var before = RunnerField.Placed;
        field.StartRun();
        field.StepUntil(() => field.State == GameState.RunningOver);
        // Makes sure the road has scrolled, or finding it at zero later would prove nothing.
        Assert.NotEqual(Vector3.Zero, RunnerField.Road.Position);

        Managers.Game.ToReadyState(false);
        // Lets the destruction of the old objects finish, so that they count as destroyed and not
        // just marked.
        field.Step();

        Assert.Equal(Vector3.Zero, RunnerField.Road.Position);
        Assert.All(before, static t => Assert.True(t.IsDestroyed));
        var after = RunnerField.Placed;
        Assert.Equal(2, after.Count);
        // The gate was used up in the lost run, so an active trigger shows a new gate and not the
        // old one.
        Assert.True(after[0].GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(2, after[1].Children.Count(static c => c.GameObject.ActiveSelf));
        Assert.Equal(1, field.Runners.ChildCount);
    }

    [Fact]
    public void A_code_without_a_template_is_refused_when_the_table_loads_and_nothing_is_placed()
    {
        // The bad row sits between two good ones and is reported as object 1, counting from 0; one
        // such row refuses the whole table, so neither gate is placed.
        using var field = new RunnerField(GateAt(1, 10f), new RoadObject(99, 0, 0f, 20f), GateAt(2, 30f));
        field.Start();

        Assert.Empty(RunnerField.Placed);
        Assert.Contains("Content fault in 'Json/StageData': stage 0 road object 1 (code 99): there is no road object \"Sources/99\".", field.Errors);
        Assert.Equal("the data tables", Managers.StartupFault);
        Assert.Equal(GameState.Null, field.State);
    }

    [Fact]
    public void A_template_without_a_stage_object_behaviour_is_refused_when_the_table_loads()
    {
        using var field = new RunnerField(GateAt(1, 10f), new RoadObject(98, 0, 0f, 20f), GateAt(2, 30f));
        // Must be registered before the start, because the templates are checked while the tables
        // load. Here the template is found, so the fault is its lack of a behaviour.
        field.World.Context.Resources.Register("Sources/98", static () => GameObject.CreateTemplate("Bare"));
        field.Start();

        Assert.Empty(RunnerField.Placed);
        Assert.Contains("Content fault in 'Json/StageData': stage 0 road object 1 (code 98): the template \"Sources/98\" carries no stage object behaviour.", field.Errors);
        Assert.Equal(GameState.Null, field.State);
    }

    [Fact]
    public void A_stage_that_is_still_absent_after_the_wrap_is_reported_and_leaves_an_empty_road()
    {
        using var field = new RunnerField(GateAt(1, 10f));
        field.Start();
        // Removed only after a good start, so the check at loading has passed and the next build
        // of the road is what meets the gap.
        Managers.Data.StageDict.Remove(0);

        Managers.Game.ToReadyState(false);
        field.Step();

        Assert.Empty(RunnerField.Placed);
        Assert.Contains(field.Errors, static e => e.Contains("there is no stage", StringComparison.Ordinal));
        Assert.Equal(GameState.Ready, field.State);
    }
}
