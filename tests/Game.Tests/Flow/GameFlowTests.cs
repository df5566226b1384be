/*
 * Exercises the game flow behind Managers.Game: stage progress, gold, the scrolling road and the
 * saving of the board. Saved values and replaced tables are put in place before Start, because the
 * flow reads them there; the test then acts and compares the state in memory with the store. Two
 * stage numbers run side by side: an index that wraps at the end of the stage table, and a shown
 * number that keeps counting. Where a test must prove that something was written, it deletes the
 * key after the start.
 */
using Zorbel.Engine;
using Zorbel.Game.Flow;
using Zorbel.Game.Tables;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.Flow;

public sealed class GameFlowTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Clearing_the_last_stage_starts_the_table_over_while_the_shown_number_goes_on()
    {
        const int StageCount = 3;
        _world.ReplaceTable(GameTables.StageData, TestTables.Stages(StageCount));
        // The index counts from 0 and the shown number from 1, so the last of three stages is
        // index 2, shown as 3.
        _world.Store.SetInt("Stage", StageCount - 1);
        _world.Store.SetInt("StageText", StageCount);
        _world.Start();

        Managers.Game.ToReadyState(true);

        // The store holds the index before wrapping, 3, while memory already holds 0. The next
        // clear counts on from the wrapped 0, so 1 is stored and not 4.
        Assert.Equal(StageCount, _world.Store.GetInt("Stage", -1));
        Assert.Equal(StageCount + 1, _world.Store.GetInt("StageText", -1));
        Assert.Equal(0, Managers.Game.Stage);
        Assert.Equal(StageCount + 1, Managers.Game.StageText);

        Managers.Game.ToReadyState(true);

        Assert.Equal(1, _world.Store.GetInt("Stage", -1));
        Assert.Equal(StageCount + 2, _world.Store.GetInt("StageText", -1));
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void A_stage_index_saved_just_after_the_last_stage_builds_the_first_stage_after_a_restart()
    {
        _world.ReplaceTable(GameTables.StageData, TestTables.Stages(3));
        // An index equal to the stage count is what clearing the last stage leaves behind, so it
        // wraps without an error. No shown number is stored, so it becomes 3 + 1 = 4, taken from
        // the index before wrapping.
        _world.Store.SetInt("Stage", 3);

        _world.Start();

        Assert.Equal(0, Managers.Game.Stage);
        Assert.Equal(4, Managers.Game.StageText);
        Assert.Empty(_world.Errors);
    }

    /// <summary>
    /// The expected stage is the saved index modulo the stage count: 7 % 3 = 1, 4 % 3 = 1 and 500 %
    /// 24 = 20. The shown number is kept as saved.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 8, 1)]
    [InlineData(3, 4, 5, 1)]
    [InlineData(24, 500, 501, 20)]
    public void A_stage_index_beyond_the_table_in_the_save_file_wraps_and_keeps_in_step_with_the_shown_number(int stages, int saved, int shown, int expected)
    {
        _world.ReplaceTable(GameTables.StageData, TestTables.Stages(stages));
        _world.Store.SetInt("Stage", saved);
        _world.Store.SetInt("StageText", shown);

        _world.Start();

        Assert.Equal(expected, Managers.Game.Stage);
        Assert.Equal(shown, Managers.Game.StageText);
        // Unlike an index equal to the count, one beyond it is reported as well as wrapped.
        Assert.Contains($"Saved \"Stage\" is {saved}, beyond the {stages} stages; it continues at stage {expected}.", _world.Errors);
    }

    [Fact]
    public void Losing_leaves_the_stored_stage_and_shown_number_as_they_were()
    {
        _world.Store.SetInt("Stage", 4);
        _world.Store.SetInt("StageText", 5);
        _world.Start();

        Managers.Game.ToReadyState(false);

        Assert.Equal(4, _world.Store.GetInt("Stage", -1));
        Assert.Equal(5, _world.Store.GetInt("StageText", -1));
        Assert.Equal((4, 5), (Managers.Game.Stage, Managers.Game.StageText));
        // The first-run flag is cleared by a won stage only, so a loss leaves it set.
        Assert.True(Managers.IsFirst);
    }

    /// <summary>
    /// Covers both sides of the limit: exactly enough gold (100 for 100) is spent down to 0, one
    /// too few (99 for 100) is refused. A cost of 0 succeeds even with no gold.
    /// </summary>
    [Theory]
    [InlineData(200, 0, true, 200)]
    [InlineData(0, 0, true, 0)]
    [InlineData(100, 100, true, 0)]
    [InlineData(250, 100, true, 150)]
    [InlineData(99, 100, false, 99)]
    [InlineData(0, 1, false, 0)]
    public void UseGold_spends_only_what_there_is(int gold, int cost, bool spent, int goldAfter)
    {
        _world.Store.SetInt("Gold", gold);
        _world.Start();
        // With the key gone after loading, its presence later tells whether UseGold saved: a
        // successful purchase writes, a refused one does not.
        _world.Store.DeleteKey("Gold");

        Assert.Equal(spent, Managers.Game.UseGold(cost));

        Assert.Equal(goldAfter, Managers.Game.Gold);
        Assert.Equal(spent, _world.Store.HasKey("Gold"));
        if (spent) Assert.Equal(goldAfter, _world.Store.GetInt("Gold", -1));
    }

    [Fact]
    public void Earned_gold_is_added_and_saved_at_once()
    {
        _world.Start();

        Managers.Game.EarnGold(500);

        // No gold was stored, so the game starts with 200, and 200 + 500 = 700.
        Assert.Equal(700, Managers.Game.Gold);
        Assert.Equal(700, _world.Store.GetInt("Gold", -1));
    }

    [Fact]
    public void The_road_scrolls_toward_the_camera_only_while_running()
    {
        _world.Start();
        var road = GameObject.Find("Road")!.Transform;

        _world.Step(30);
        Assert.Equal(0f, road.Position.Z);

        Managers.Game.StartRun();
        Assert.Equal(GameState.Running, Managers.Game.State);
        _world.Step(60);
        // Sixty steps move the road by -12, which is -0.2 a step. Comparing to three decimals
        // absorbs the rounding of the summed floats.
        Assert.Equal(-12f, road.Position.Z, 3);

        Managers.Game.State = GameState.Merge;
        _world.Step(30);
        Assert.Equal(-12f, road.Position.Z, 3);
    }

    [Fact]
    public void A_stray_second_hub_does_not_scroll_the_road_twice()
    {
        _world.Start();
        // The step after adding the second hub gives it a frame before the run starts. If both
        // hubs drove the road, it would end at -24 instead of -12.
        new GameObject("@Managers").AddComponent<Managers>();
        _world.Step();
        var road = GameObject.Find("Road")!.Transform;

        Managers.Game.StartRun();
        _world.Step(60);

        Assert.Equal(-12f, road.Position.Z, 3);
    }

    [Theory]
    [InlineData(GameState.Ready)]
    [InlineData(GameState.RunningOver)]
    [InlineData(GameState.Merge)]
    [InlineData(GameState.Battle)]
    [InlineData(GameState.Win)]
    [InlineData(GameState.Lose)]
    public void The_road_stands_still_outside_the_run(GameState state)
    {
        _world.Start();
        Managers.Game.State = state;

        _world.Step(20);

        Assert.Equal(0f, GameObject.Find("Road")!.Transform.Position.Z);
    }

    [Fact]
    public void The_battle_start_saves_the_board()
    {
        // A stored board is loaded only when the first-run flag is false; otherwise the slots
        // would start empty.
        _world.Store.SetBool("isFirst", false);
        _world.Store.SetIntArray("Units", [1, 2, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 11, 20]);
        _world.Start();
        // The array found at the end must therefore come from StartBattle and not from the setup.
        _world.Store.DeleteKey("Units");

        Managers.Game.StartBattle();

        Assert.Equal(GameState.Battle, Managers.Game.State);
        Assert.Equal([1, 2, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 11, 20], _world.Store.GetIntArray("Units", []));
    }
}
