/*
 * Runs whole battles on a one-stage game world and checks targeting, movement, blows, arrows,
 * deaths, the end of a battle and the way back to Ready. A test builds its line-up with Field, may
 * swap in changed unit numbers, and then has Fight start the game, fill the ally slots, bring the
 * crowd in and press the battle button. From there it moves time on by stepping frames, or forces
 * an outcome with direct damage between two frames. The game is reached through static members of
 * BoardField, so a test looks units up after the start and disposes its field at the end.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Battle;
using Zorbel.Game.Tables;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Tests.Battle;

public sealed class BattleTests
{
    /// <summary>
    /// Serves both as damage that kills at one stroke and as health that ordinary blows cannot use
    /// up. Huge damage against Huge health leaves exactly zero, which counts as dead.
    /// </summary>
    const int Huge = 1_000_000;

    /// <summary>
    /// The world is built but not started here, which leaves room to replace the unit table before
    /// Start or Fight.
    /// </summary>
    static BoardField Field(params (int Code, int Pos)[] enemies) => new(BattleTables.Stage(enemies));

    /// <summary>
    /// The order matters: the units must stand on their slots before the crowd arrives and the
    /// battle starts. No frame runs after StartBattle, so the caller sees the units at their
    /// starting places and can still idle some of them.
    /// </summary>
    static void Fight(BoardField field, params (int Slot, int Code)[] allies)
    {
        field.Start();
        // Slots that are not named are emptied, so the allies are exactly the ones passed in.
        field.Board(allies);
        field.Arrive(0);
        BoardField.Game.StartBattle();
    }

    /// <summary>
    /// Looks the unit up at the moment of the call and needs a filled slot. Tests that go on to
    /// kill a unit and step frames keep the reference, because the object goes away after its death
    /// motion.
    /// </summary>
    static Unit Ally(int slot) => BoardField.UnitOf(BoardField.Units[slot]);
    static Unit Enemy(int slot) => BoardField.UnitOf(BoardField.Enemies[slot]);

    [Fact]
    public void The_stage_line_up_stands_on_the_enemy_slots_with_the_enemy_pictures()
    {
        using var field = Field((13, 12), (2, 1));
        field.Start();

        Assert.Equal(13, BoardField.Enemies[12].code);
        Assert.Equal(2, BoardField.Enemies[1].code);
        var go = BoardField.Enemies[12].go!;
        // The parent follows from the slot (12), while the sprite name below follows from the unit
        // code (13). The two numbers differ so that a mix-up would show.
        Assert.Same(BoardField.BattleStage.Find("Enemies/12"), go.Transform.Parent);
        Assert.Equal("13", go.GetComponentInChildren<SpriteRenderer>()!.Sprite!.Name);
        Assert.True(Enemy(12).IsEnemy);
        Assert.Equal(0, BoardField.Enemies[0].code);
    }

    [Fact]
    public void On_equal_distances_the_lower_enemy_slot_is_the_nearest_target()
    {
        // Slot 3 is listed before slot 1, so a search that went by the order of the stage table
        // would give the wrong answer.
        using var field = Field((1, 3), (1, 1));
        field.Start();
        var probe = new GameObject("Probe");
        var left = BoardField.BattleStage.Find("Enemies/1")!.Position;
        var right = BoardField.BattleStage.Find("Enemies/3")!.Position;
        // The midpoint is equally far from both slots, and moving it along z keeps the tie as long
        // as the slots differ in x alone.
        probe.Transform.Position = (left + right) / 2f - new Vector3(0f, 0f, 3f);

        Assert.Same(BoardField.Enemies[1].go, BoardField.Game.GetNearestTarget(probe, false));
    }

    [Fact]
    public void The_target_search_allocates_nothing()
    {
        using var field = Field((1, 0), (1, 4), (1, 12));
        Fight(field, (2, 1), (7, 1));
        var asker = BoardField.Units[2].go!;
        // One search runs before the counter is read, so that one-time work of a first call is not
        // measured.
        BoardField.Game.GetNearestTarget(asker, false);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            BoardField.Game.GetNearestTarget(asker, false);
            BoardField.Game.GetNearestTarget(BoardField.Enemies[0].go!, true);
        }

        // The counter belongs to this thread, so tests running on other threads cannot disturb it.
        // With 2,000 searches measured, even one small allocation in a thousand calls would show.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_battle_button_starts_every_unit_shows_the_bars_in_their_colours_and_saves_the_board()
    {
        using var field = Field((1, 2));
        Fight(field, (2, 3), (4, 1));

        Assert.Equal(GameState.Battle, BoardField.State);
        Assert.Equal(UnitState.Moving, Ally(2).State);
        Assert.Equal(UnitState.Moving, Enemy(2).State);
        // Child 1 of a unit is its health bar, and child 0 of the bar is the fill.
        var bar = BoardField.Units[2].go!.Transform.GetChild(1);
        Assert.True(bar.GameObject.ActiveSelf);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), bar.GetChild(0).GetComponent<SpriteRenderer>()!.Color);
        var enemyFill = BoardField.Enemies[2].go!.Transform.GetChild(1).GetChild(0).GetComponent<SpriteRenderer>()!;
        Assert.Equal(new Color(1f, 0f, 0f, 1f), enemyFill.Color);
        // The sides differ in pattern too, not in colour alone.
        Assert.Equal("HpBarFill", bar.GetChild(0).GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal("HpBarFillEnemy", enemyFill.Sprite!.Name);
        Assert.Equal(3, field.SavedUnits[2]);
        Assert.Equal(1, field.Played("Click"));
        // The search must include inactive objects (true), since the label is expected to be
        // switched off and would otherwise not be found.
        Assert.False(BoardField.Units[2].go!.GetComponentInChildren<TextMesh>(true)!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_the_last_ally_and_the_last_enemy_die_in_one_frame_the_first_reported_death_decides(bool enemyFirst)
    {
        using var field = Field((1, 2));
        Fight(field, (2, 1));

        // No frame is stepped between the two deaths. The first one settles the state, and the
        // second must not overturn it: enemy first gives Win, ally first gives Lose.
        if (enemyFirst) Enemy(2).Damge(Huge, false);
        Ally(2).Damge(Huge, false);
        if (!enemyFirst) Enemy(2).Damge(Huge, false);

        Assert.Equal(enemyFirst ? GameState.Win : GameState.Lose, BoardField.State);
    }

    [Fact]
    public void After_a_lost_battle_the_next_Ready_brings_the_whole_board_back_at_full_health()
    {
        using var field = Field((10, 2));
        field.Start();
        field.FullBoard(1);
        field.Arrive(0);
        BoardField.Game.StartBattle();

        for (int i = 0; i < 15; i++) Ally(i).Damge(Huge, false);
        Assert.Equal(GameState.Lose, BoardField.State);
        // Forty frames let the death motions run out, so the next Ready has to create the units
        // anew instead of finding the old ones.
        field.Step(40);
        BoardField.Game.ToReadyState(false);
        field.Step();

        Assert.All(BoardField.Units, static slot =>
        {
            Assert.Equal(1, slot.code);
            Assert.True(EngineObject.IsAlive(slot.go));
            var unit = slot.go!.GetComponent<Unit>()!;
            Assert.Equal(unit.MaxHp, unit.CurrentHp);
            Assert.Equal(UnitState.Idle, unit.State);
        });
        // The saved board still holds all fifteen codes: deaths in battle do not cost the player
        // stored units.
        Assert.Equal(Enumerable.Repeat(1, 15), field.SavedUnits);
    }

    [Theory]
    [InlineData(9.9f, false)]
    [InlineData(10f, true)]
    public void Melee_or_ranged_is_chosen_by_the_reach_alone(float reach, bool shoots)
    {
        using var field = Field((1, 12));
        // Each change reads code, attack, maximum health, reach. Both sides get Huge health so
        // that nobody dies while distances are measured; 9.9 and 10 lie on either side of the
        // limit between striking and shooting.
        field.World.ReplaceTable(GameTables.UnitData, BattleTables.Units((2, 10, Huge, reach), (1, 10, Huge, 3f)));
        Fight(field, (12, 2));
        // The enemy is taken out of the fight before the first frame, so the distance shrinks
        // through the ally's walk alone.
        Enemy(12).EndBattle();
        var ally = Ally(12);
        var enemy = BoardField.Enemies[12].go!.Transform;

        // The cap of 300 frames turns a unit that never stops walking into a failed assertion
        // instead of an endless loop.
        int frames = 0;
        while (ally.State == UnitState.Moving && frames++ < 300) field.Step();
        // Measured before the next step, because a melee attack moves the unit away from the place
        // where it stopped.
        float distance = Vector3.Distance(ally.Transform.Position, enemy.Position);
        field.Step();

        Assert.Equal(UnitState.Attacking, ally.State);
        // The unit stops in the first frame that brings it within reach, so it can overshoot by
        // one frame's walk, 4/60, plus 0.01 of slack. For a reach of 10 that allows about 9.92 to
        // 10.
        Assert.InRange(distance, reach - 4f / 60f - 0.01f, reach);
        Assert.Equal(shoots, EngineObject.FindObjectsOfType<Arrow>().Count == 1);
        // A melee unit leaps onto its target and back again, so the smallest distance over 40
        // frames counts, not the last. A shooter must not come that close in any of them.
        float nearest = float.MaxValue;
        for (int i = 0; i < 40; i++)
        {
            field.Step();
            nearest = MathF.Min(nearest, Vector3.Distance(enemy.Position, ally.Transform.Position));
        }
        Assert.Equal(!shoots, nearest < 0.05f);
    }

    [Fact]
    public void The_hp_bar_walks_along_with_its_unit_and_holds_still_over_it_while_it_attacks()
    {
        using var field = Field((1, 12));
        field.World.ReplaceTable(GameTables.UnitData, BattleTables.Units((1, 10, Huge, 3f)));
        Fight(field, (12, 1));
        Enemy(12).EndBattle();
        var ally = Ally(12);
        var bar = ally.Transform.GetChild(1);
        var above = bar.Position - ally.Transform.Position;
        float barHeight = bar.Position.Y;
        var home = ally.Transform.Position;

        while (ally.State == UnitState.Moving) field.Step();
        var stand = ally.Transform.Position;
        // The height is the bar's own world height from before the walk, not the unit's height
        // plus an offset; x and z follow the place where the unit stopped.
        var overStand = new Vector3(stand.X + above.X, barHeight, stand.Z + above.Z);
        Assert.True(Vector3.Distance(home, stand) > 1f, "the unit has walked to its target");
        BoardField.AssertNear(overStand, bar.Position);

        field.Step(15);
        // Guards the check below: unless the unit has really left its stand, a bar that stays put
        // would prove nothing.
        Assert.True(Vector3.Distance(stand, ally.Transform.Position) > 0.1f, "the unit is on its jump");
        BoardField.AssertNear(overStand, bar.Position);
    }

    [Fact]
    public void A_battle_that_ends_while_a_melee_unit_is_in_the_air_puts_it_back_where_its_jump_began()
    {
        using var field = Field((1, 2), (1, 3));
        field.World.ReplaceTable(GameTables.UnitData, BattleTables.Units((1, 10, Huge, 3f)));
        Fight(field, (2, 1));
        var ally = Ally(2);
        while (ally.State == UnitState.Moving) field.Step();
        // The first frame after the walk begins the attack; the position read next is the one the
        // unit must return to.
        field.Step();
        var start = ally.Transform.Position;
        field.Step(10);
        Assert.True(Vector3.Distance(start, ally.Transform.Position) > 0.1f, "the unit is on its jump");

        // Both enemies have to fall for the win. No frame follows, so the unit must be back on its
        // starting point as soon as the last death is reported.
        Enemy(2).Damge(Huge, false);
        Enemy(3).Damge(Huge, false);

        Assert.Equal(GameState.Win, BoardField.State);
        Assert.Equal(UnitState.Idle, ally.State);
        BoardField.AssertNear(start, ally.Transform.Position);
        Assert.False(ally.Transform.GetChild(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_blow_that_wins_the_battle_ends_the_attackers_own_jump_safely()
    {
        using var field = Field((1, 2));
        // The enemy has 10 health against an attack of Huge, so the first blow wins. The battle
        // then ends while the attacker's own jump is still under way.
        field.World.ReplaceTable(GameTables.UnitData, BattleTables.Units((1, 10, 10, 3f), (5, Huge, Huge, 3f)));
        Fight(field, (2, 5));
        Enemy(2).EndBattle();
        var ally = Ally(2);
        while (ally.State == UnitState.Moving) field.Step();
        field.Step();
        var start = ally.Transform.Position;

        field.Step(40);

        Assert.Equal(GameState.Win, BoardField.State);
        Assert.Equal(UnitState.Idle, ally.State);
        BoardField.AssertNear(start, ally.Transform.Position);
        Assert.Empty(field.Errors);
    }

    [Fact]
    public void An_arrow_whose_target_is_gone_deals_nothing_and_vanishes_at_the_last_known_point()
    {
        using var field = Field((1, 2), (1, 12));
        field.World.ReplaceTable(GameTables.UnitData, BattleTables.Units((11, 10, Huge, 12f), (1, 10, Huge, 0.5f)));
        Fight(field, (2, 11));
        Enemy(2).EndBattle();
        Enemy(12).EndBattle();
        while (EngineObject.FindObjectsOfType<Arrow>().Count == 0) field.Step();
        var arrow = EngineObject.FindObjectsOfType<Arrow>()[0].Transform;
        var target = BoardField.Enemies[2].go!;
        // The arrow flies at a point 2 above the target's position. It is read now, because the
        // target is destroyed below.
        var lastKnown = target.Transform.Position + new Vector3(0f, 2f, 0f);
        // A hit may play any of three clips, so their plays are added up.
        int hits = field.Played("Hit0") + field.Played("Hit1") + field.Played("Hit2");

        EngineObject.Destroy(target);
        var landed = arrow.Position;
        for (int i = 0; i < 45 && EngineObject.IsAlive(arrow); i++)
        {
            // Taken before each step, so that after the loop it holds the arrow's last position
            // while it still existed.
            landed = arrow.Position;
            field.Step();
        }

        BoardField.AssertNear(lastKnown, landed);
        Assert.Empty(EngineObject.FindObjectsOfType<Arrow>());
        Assert.Equal(hits, field.Played("Hit0") + field.Played("Hit1") + field.Played("Hit2"));
        Assert.Empty(field.Errors);
    }

    [Fact]
    public void An_arrow_that_arrives_hits_for_the_shooters_attack_with_its_own_effect()
    {
        using var field = Field((1, 2));
        field.World.ReplaceTable(GameTables.UnitData, BattleTables.Units((11, 7, Huge, 12f), (1, 10, 100, 0.5f)));
        Fight(field, (2, 11));
        Enemy(2).EndBattle();

        while (EngineObject.FindObjectsOfType<Arrow>().Count == 0) field.Step();
        field.Step(32);

        // One arrow has landed by now: 100 health less the shooter's attack of 7.
        Assert.Equal(93, Enemy(2).CurrentHp);
        Assert.Contains(EngineObject.FindObjectsOfType<ParticleSystem>(), static p => p.Transform.Root.Name.StartsWith("ArrowDestroy", StringComparison.Ordinal));
    }

    [Fact]
    public void A_hit_to_exactly_zero_kills_and_the_bar_shows_empty_not_negative()
    {
        using var field = Field((1, 2));
        Fight(field, (2, 1), (3, 1));
        var enemy = Enemy(2);
        var fill = BoardField.Enemies[2].go!.Transform.GetChild(1).GetChild(0);

        // Leaves exactly 10 health. The shipped table is used here, so the expected fill of 0.1
        // depends on a maximum of 100 for code 1: a hit of 90, then 10/100. Damge returns true for
        // the hit that kills.
        Assert.False(enemy.Damge(enemy.MaxHp - 10, false));
        Assert.Equal(0.1f, fill.LocalScale.X, 4);
        Assert.True(enemy.Damge(10, false));
        Assert.Equal(0f, fill.LocalScale.X);
        Assert.Equal(UnitState.Dead, enemy.State);
        Assert.Equal(GameState.Win, BoardField.State);

        // The dead unit fades out: half transparent after 15 frames, gone by 35.
        field.Step(15);
        float alpha = enemy.GetComponentInChildren<SpriteRenderer>()!.Color.A;
        Assert.InRange(alpha, 0.2f, 0.8f);
        field.Step(20);
        Assert.False(EngineObject.IsAlive(enemy.GameObject));
    }

    [Fact]
    public void A_unit_whose_target_dies_turns_to_the_nearest_one_left()
    {
        using var field = Field((1, 2), (1, 4));
        field.World.ReplaceTable(GameTables.UnitData, BattleTables.Units((1, 10, Huge, 0.5f)));
        Fight(field, (2, 1), (14, 1));
        Enemy(4).EndBattle();
        var ally = Ally(2);
        Assert.Same(BoardField.Enemies[2].go, ally.Target);

        Enemy(2).Damge(Huge, false);
        // One frame is enough to choose again. The dead unit's object is still there, fading, so
        // the choice cannot wait for it to disappear.
        field.Step();

        Assert.Same(BoardField.Enemies[4].go, ally.Target);
    }

    [Fact]
    public void Init_on_a_unit_without_a_bar_shows_nothing_and_the_bar_comes_with_the_battle()
    {
        using var field = Field((1, 2));
        field.Start();
        field.Board((2, 1));
        var go = BoardField.Units[2].go!;
        // There is no bar yet; it is added as the second child when the battle starts.
        Assert.Equal(1, go.Transform.ChildCount);

        field.Arrive(0);
        BoardField.Game.StartBattle();

        Assert.Equal(2, go.Transform.ChildCount);
        Assert.Equal(1f, go.Transform.GetChild(1).GetChild(0).LocalScale.X);
    }

    [Fact]
    public void A_melee_unit_whose_target_dies_while_it_is_in_the_air_still_strikes_the_dying_unit_and_then_turns_to_another()
    {
        // Slot 2 is the target; the other two keep the battle going after its death and leave
        // someone to turn to.
        using var field = Field((1, 2), (1, 3), (1, 12));
        field.World.ReplaceTable(GameTables.UnitData, BattleTables.Units((1, 10, Huge, 3f)));
        Fight(field, (2, 1));
        Enemy(3).EndBattle();
        Enemy(12).EndBattle();
        var ally = Ally(2);
        var target = Enemy(2);
        target.EndBattle();
        while (ally.State == UnitState.Moving) field.Step();
        field.Step(5);
        Assert.Same(target.GameObject, ally.Target);

        target.Damge(Huge, false);
        // Counted after the direct damage, so the one extra hit expected below is the blow from
        // the jump.
        int hits = field.Played("Hit0") + field.Played("Hit1") + field.Played("Hit2");
        field.Step(27);

        Assert.Equal(hits + 1, field.Played("Hit0") + field.Played("Hit1") + field.Played("Hit2"));
        Assert.Equal(UnitState.Dead, target.State);
        Assert.True(EngineObject.IsAlive(target.GameObject), "the blow started the death motion over");
        field.Step(60);
        Assert.NotSame(target.GameObject, ally.Target);
        Assert.NotNull(ally.Target);
    }

    [Fact]
    public void An_arrow_hits_a_target_that_is_dying_but_still_there_and_its_death_motion_starts_over()
    {
        // Without the second enemy, the target's death would win the battle while the arrow is
        // still in the air.
        using var field = Field((1, 2), (1, 12));
        field.World.ReplaceTable(GameTables.UnitData, BattleTables.Units((11, 10, Huge, 12f), (1, 10, Huge, 0.5f)));
        Fight(field, (2, 11));
        var target = Enemy(2);
        target.EndBattle();
        Enemy(12).EndBattle();
        while (EngineObject.FindObjectsOfType<Arrow>().Count == 0) field.Step();
        field.Step(5);

        target.Damge(Huge, false);
        field.Step(20);
        int hpBefore = target.CurrentHp;
        field.Step(10);

        // The arrow lands in these last 10 frames. Its 10 damage comes off a health that is
        // already used up, so CurrentHp is not held at zero the way the bar is.
        Assert.Equal(hpBefore - 10, target.CurrentHp);
        Assert.True(EngineObject.IsAlive(target.GameObject));
        Assert.Contains(EngineObject.FindObjectsOfType<ParticleSystem>(), static p => p.Transform.Root.Name.StartsWith("ArrowDestroy", StringComparison.Ordinal));
    }

    [Fact]
    public void The_battle_button_while_a_unit_is_dragged_drops_it_back_on_its_slot_first()
    {
        using var field = Field((1, 2));
        field.Start();
        field.Board((3, 2));
        field.Arrive(0);
        field.Press(BoardField.ScreenOf(3));
        field.Move(BoardField.ScreenOf(8));

        BoardField.Game.StartBattle();

        Assert.Null(BoardField.Game.Board.SelectedObject);
        Assert.Equal(2, BoardField.Codes[3]);
        Assert.Equal(UnitState.Moving, Ally(3).State);
        Assert.All(Enumerable.Range(0, 15), static i => Assert.False(BoardField.MarkerShown(i)));
        // The player's finger comes up after the battle has begun. This late release must not move
        // the unit to slot 8.
        field.Release(BoardField.ScreenOf(8));
        Assert.Equal(2, BoardField.Codes[3]);
        Assert.Equal(0, BoardField.Codes[8]);
    }

    [Fact]
    public void A_death_reported_for_a_slot_that_holds_a_living_unit_again_changes_nothing()
    {
        using var field = Field((1, 2));
        field.Start();
        field.Board((2, 1));
        var unit = BoardField.Units[2].go;

        // The death is reported by hand, with no damage done and no battle running, so the slot
        // must keep the same object and the state must stay Ready.
        BoardField.Game.DeadUnit(2, false);

        Assert.Same(unit, BoardField.Units[2].go);
        Assert.Equal(GameState.Ready, BoardField.State);
    }

    [Fact]
    public void A_battle_that_cannot_end_counts_as_lost_at_its_time_limit()
    {
        using var field = Field((1, 0));
        // Each blow takes 1 of 1,000,000 health, so neither side can win before the time limit.
        field.World.ReplaceTable(GameTables.UnitData, BattleTables.Units((1, 1, Huge, 3f)));
        Fight(field, (0, 1));

        int frames = 0;
        // The cap lies above the expected 18,000 frames (300 × 60), so a missing time limit fails
        // the test instead of hanging it.
        while (BoardField.State == GameState.Battle && frames < 20_000)
        {
            field.Step();
            frames++;
        }

        Assert.Equal(GameState.Lose, BoardField.State);
        // 300 s of 1/60 s frames; the clock starts with the frame after the battle button.
        Assert.InRange(frames, 17_999, 18_001);
        Assert.Single(field.World.Context.Log.Recent, l => l.Level == LogLevel.Warning && l.Text == "The battle has gone on for 300 s without an end; it counts as lost.");
        // Both sides must have stopped fighting, not just the state have changed.
        Assert.NotEqual(UnitState.Attacking, Ally(0).State);
        Assert.NotEqual(UnitState.Attacking, Enemy(0).State);
        Assert.Empty(field.Errors);
    }
}
