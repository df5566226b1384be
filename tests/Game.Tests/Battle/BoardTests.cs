/*
 * Checks the merge board from the runners' arrival to dragging, merging, buying and saving. A test
 * lays out codes with Board or FullBoard, usually calls Arrive with the number of runners to bring
 * the merge phase up, then acts with Drag, or with Press, Move and Release at points from
 * ScreenOf. The layout comes before Arrive, because arriving runners take whatever slots are
 * empty. Results are read from the static BoardField members and from SavedUnits, the stored
 * board. Codes 1 to 10 are the melee levels, 11 to 20 the ranged ones, and 0 is an empty slot.
 */
using System.Numerics;
using Zorbel.Game.Saves;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Battle;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.MainScreen;

namespace Zorbel.Game.Tests.Battle;

public sealed class BoardTests : IDisposable
{
    readonly BoardField _field = new();

    public BoardTests() => _field.Start();

    public void Dispose() => _field.Dispose();

    [Fact]
    public void Twenty_runners_fill_the_twelve_empty_slots_in_order_and_the_other_eight_become_free_melee_units()
    {
        _field.Board((0, 3), (4, 5), (7, 12));
        // The free count is compared with its value before the arrival, so the test does not
        // depend on what the store starts with.
        int free = SavedKeys.NormalFreeCount.Load();

        _field.Arrive(20);

        // Three of the fifteen slots are taken, so twelve runners become code 1 around the 3, the
        // 5 and the 12, and 20 - 12 = 8 are left over.
        Assert.Equal([3, 1, 1, 1, 5, 1, 1, 12, 1, 1, 1, 1, 1, 1, 1], BoardField.Codes);
        Assert.Equal(free + 8, BoardField.Panel.NormalFreeCount);
        Assert.Equal(GameState.Merge, BoardField.State);
        Assert.Equal(0, BoardField.Game.RunnerContainer.ChildCount);
        var converted = BoardField.Units[1];
        Assert.Same(BoardField.BattleStage.GetChild(1), converted.go!.Transform.Parent);
        // A converted runner has the bare 0.49, without the 0.03 a level that SetSize adds;
        // SetSize gives 0.52 for code 1.
        Assert.Equal(new Vector3(0.49f), converted.go.Transform.LossyScale);
        // The runners were still moving into their formation when the crowd arrived; they end on their slots all the same.
        BoardField.AssertNear(BoardField.OnSlot(1), converted.go.Transform.Position);
        BoardField.AssertNear(BoardField.OnSlot(14), BoardField.Units[14].go!.Transform.Position);
        Assert.Equal(1, BoardField.UnitOf(converted).Code);
        Assert.Equal(1, BoardField.UnitOf(converted).Pos);
    }

    [Fact]
    public void The_camera_swings_over_the_board_in_one_second()
    {
        _field.Arrive(1);

        var camera = Camera.Main!.Transform;
        // The final pose is compared within a small tolerance, since a swing made of float steps
        // need not end on the exact numbers.
        Assert.True(Vector3.Distance(new Vector3(0f, 20f, -9.5f), camera.Position) < 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(50f, 0f, 0f), camera.EulerAngles) < 1e-2f);
    }

    [Fact]
    public void Two_runners_reaching_a_full_board_become_two_free_units_and_are_removed()
    {
        // With no empty slot, both runners go to the free count and the codes stay as they were.
        _field.FullBoard(2);
        int free = SavedKeys.NormalFreeCount.Load();

        _field.Arrive(2);

        Assert.All(BoardField.Codes, static c => Assert.Equal(2, c));
        Assert.Equal(free + 2, BoardField.Panel.NormalFreeCount);
        Assert.Equal(0, BoardField.Game.RunnerContainer.ChildCount);
    }

    [Fact]
    public void Dragging_a_unit_onto_an_equal_one_merges_them_into_the_next_code_with_a_burst_and_saves()
    {
        _field.Board((2, 3), (9, 3));
        _field.Arrive(0);
        // Kept from before the drag: the merge destroys this object and puts another in the slot,
        // so Units[9] has to be read again afterwards.
        var merged = BoardField.Units[9].go;

        _field.Drag(2, BoardField.ScreenOf(9));

        Assert.Equal(0, BoardField.Codes[2]);
        Assert.Equal(4, BoardField.Codes[9]);
        Assert.False(EngineObject.IsAlive(merged));
        // Code 4 is level 4, so the scale is 0.49 + 0.12 = 0.61.
        Assert.Equal(new Vector3(0.49f + 0.03f * 4), BoardField.Units[9].go!.Transform.LossyScale);
        Assert.Equal(1, _field.Played("Merge"));
        Assert.Equal(4, _field.SavedUnits[9]);
        Assert.Equal(0, _field.SavedUnits[2]);
        // The burst is known by the name of its root object, as the particle system itself may sit
        // further down.
        Assert.Contains(EngineObject.FindObjectsOfType<ParticleSystem>(), static p => p.Transform.Root.Name.StartsWith("Merge", StringComparison.Ordinal));
    }

    /// <summary>
    /// Codes 10 and 20 are the top of their kinds, so even two equal ones have nothing to merge
    /// into; 5 and 15 are both level 5 but of different kinds.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(20, 20)]
    [InlineData(5, 15)]
    public void A_top_level_or_an_unequal_unit_puts_the_dragged_one_back(int dragged, int target)
    {
        _field.Board((2, dragged), (9, target));
        _field.Arrive(0);
        var go = BoardField.Units[2].go!;

        _field.Drag(2, BoardField.ScreenOf(9));

        Assert.Equal(dragged, BoardField.Codes[2]);
        Assert.Equal(target, BoardField.Codes[9]);
        Assert.Same(go, BoardField.Units[2].go);
        BoardField.AssertNear(BoardField.OnSlot(2), go.Transform.Position);
        Assert.Equal(0, _field.Played("Merge"));
    }

    [Fact]
    public void A_unit_dropped_on_an_empty_slot_moves_there_and_the_board_is_saved()
    {
        _field.Board((2, 6));
        _field.Arrive(0);
        var go = BoardField.Units[2].go!;

        _field.Drag(2, BoardField.ScreenOf(13));

        Assert.Equal(0, BoardField.Codes[2]);
        Assert.Equal(6, BoardField.Codes[13]);
        // A move carries the same object over, so the code, the parent and the unit's own Pos must
        // all change together.
        Assert.Same(go, BoardField.Units[13].go);
        Assert.Same(BoardField.BattleStage.GetChild(13), go.Transform.Parent);
        Assert.Equal(13, go.GetComponent<Unit>()!.Pos);
        Assert.Equal(6, _field.SavedUnits[13]);
    }

    [Fact]
    public void A_release_over_the_floor_but_off_the_slots_puts_the_unit_back_and_still_saves()
    {
        _field.Board((4, 2));
        _field.Arrive(0);
        // The stored board is wiped first, so the 2 found in it afterwards can only come from a
        // save made by this release.
        SavedKeys.Units.Save(new int[15]);

        _field.Drag(4, BoardField.OffTheSlots);

        Assert.Equal(2, BoardField.Codes[4]);
        Assert.Equal(2, _field.SavedUnits[4]);
        BoardField.AssertNear(BoardField.OnSlot(4), BoardField.Units[4].go!.Transform.Position);
    }

    [Fact]
    public void A_dragged_unit_lifts_and_the_slot_that_would_take_it_lights_up()
    {
        // Slot 9 holds an equal unit, slot 7 an unequal one and slot 11 none: a merge, a refusal
        // and a plain move.
        _field.Board((2, 3), (9, 3), (7, 4));
        _field.Arrive(0);

        _field.Press(BoardField.ScreenOf(2));
        _field.Move(BoardField.ScreenOf(9));
        Assert.True(BoardField.MarkerShown(9));
        Assert.Equal(1.5f, BoardField.Units[2].go!.Transform.Position.Y, 3);

        _field.Move(BoardField.ScreenOf(7));
        // All fifteen markers are checked, which also shows that the one lit on slot 9 has gone
        // out.
        Assert.All(Enumerable.Range(0, 15), static i => Assert.False(BoardField.MarkerShown(i)));

        _field.Move(BoardField.ScreenOf(11));
        Assert.True(BoardField.MarkerShown(11));
        _field.Release(BoardField.ScreenOf(11));
        Assert.False(BoardField.MarkerShown(11));
    }

    [Fact]
    public void A_press_on_an_empty_slot_selects_nothing_and_the_markers_stay_hidden()
    {
        _field.Board((0, 1));
        _field.Arrive(0);

        // Slot 6 is empty. Slot 7 is empty too and would light up on the move if a unit were being
        // dragged.
        _field.Press(BoardField.ScreenOf(6));
        _field.Move(BoardField.ScreenOf(7));

        Assert.Null(BoardField.Game.Board.SelectedObject);
        Assert.All(Enumerable.Range(0, 15), static i => Assert.False(BoardField.MarkerShown(i)));
    }

    [Fact]
    public void A_press_and_release_in_one_frame_leaves_no_unit_floating()
    {
        _field.Board((3, 2));
        _field.Arrive(0);
        var at = BoardField.ScreenOf(3);

        // Both events are queued before the single step, so the board meets press and release in
        // the same frame and must still bring the unit down to BoardHeight.
        _field.World.Context.Input.QueuePointerPress(at);
        _field.World.Context.Input.QueuePointerRelease(at);
        _field.Step();

        Assert.Null(BoardField.Game.Board.SelectedObject);
        Assert.Equal(MergeBoard.BoardHeight, BoardField.Units[3].go!.Transform.Position.Y, 3);
    }

    /// <summary>
    /// Each point has one negative coordinate, which no point inside the window has.
    /// </summary>
    [Theory]
    [InlineData(-80f, 1200f)]
    [InlineData(900f, -300f)]
    public void A_release_outside_the_window_puts_the_unit_back_on_its_own_slot(float x, float y)
    {
        _field.Board((3, 2));
        _field.Arrive(0);
        _field.Press(BoardField.ScreenOf(3));
        // Slot 8 is empty and would take the unit, so the later release must not fall back on the
        // last slot hovered.
        _field.Move(BoardField.ScreenOf(8));

        _field.Move(new Vector2(x, y));
        _field.Release(new Vector2(x, y));

        Assert.Null(BoardField.Game.Board.SelectedObject);
        Assert.Equal(2, BoardField.Codes[3]);
        BoardField.AssertNear(BoardField.OnSlot(3), BoardField.Units[3].go!.Transform.Position);
    }

    [Fact]
    public void A_release_over_the_interface_puts_the_unit_back_on_its_own_slot()
    {
        _field.Board((3, 2));
        _field.Arrive(0);
        // The centre of the gold display, a point the interface covers, so the release must not
        // reach a slot behind it.
        var gold = RectTransform.Of(((MainUIController)BoardField.Game.MainUI!).Fitted.GoldUI).ScreenRect.Center;
        _field.Press(BoardField.ScreenOf(3));

        _field.Move(gold);
        _field.Release(gold);

        Assert.Null(BoardField.Game.Board.SelectedObject);
        BoardField.AssertNear(BoardField.OnSlot(3), BoardField.Units[3].go!.Transform.Position);
    }

    [Fact]
    public void A_slot_collider_not_named_by_an_index_is_reported_and_the_press_selects_nothing()
    {
        _field.Board((3, 2));
        _field.Arrive(0);
        // The board takes a slot's index from its object's name, so a name that is not a number
        // leads to no slot, and the error quotes it.
        BoardField.BattleStage.GetChild(3).GameObject.Name = "Slot";

        _field.Press(BoardField.ScreenOf(3));

        Assert.Null(BoardField.Game.Board.SelectedObject);
        Assert.Contains(_field.Errors, static e => e.Contains("\"Slot\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Buying_with_gold_equal_to_the_cost_takes_the_lowest_empty_slot_and_leaves_no_gold()
    {
        _field.Board((0, 1), (1, 1));
        _field.Arrive(0);
        // Tops the purse up to exactly 300, whatever the game started with.
        BoardField.Game.EarnGold(300 - BoardField.Game.Gold);

        Assert.True(BoardField.Game.PurchaseUnit(11, 300));

        Assert.Equal(0, BoardField.Game.Gold);
        Assert.Equal(11, BoardField.Codes[2]);
        Assert.Equal(11, _field.SavedUnits[2]);
        Assert.Equal(1, _field.Played("Bop"));
        // Code 11 is the ranged level 1, and the badge shows the level, not the code.
        Assert.Equal("1", BoardField.Units[2].go!.GetComponentInChildren<TextMesh>()!.Text);
    }

    [Fact]
    public void Buying_with_too_little_gold_or_on_a_full_board_changes_nothing()
    {
        _field.FullBoard(1);
        _field.Arrive(0);
        int gold = BoardField.Game.Gold;

        Assert.False(BoardField.Game.HasEmptyPos());
        // At a cost of 0 gold cannot be the reason, so this refusal is due to the full board.
        Assert.False(BoardField.Game.PurchaseUnit(1, 0));
        Assert.False(BoardField.Game.PurchaseUnit(1, gold + 1));
        Assert.Equal(gold, BoardField.Game.Gold);
    }

    [Fact]
    public void A_merge_into_a_code_never_collected_opens_the_new_unit_pop_up_with_the_units_voice()
    {
        _field.Board((0, 1), (1, 1));
        _field.Arrive(0);

        _field.Drag(0, BoardField.ScreenOf(1));

        Assert.Equal(2, BoardField.Codes[1]);
        // The voice clip is named by the code of the unit, here the 2 made from two 1s.
        Assert.Equal(1, _field.Played("2"));
        Assert.True(BoardField.Game.MainUI is MainUIController { IsPopUpOpen: true });
    }

    /// <summary>
    /// The level starts again at 1 with code 11, so 1 and 11 both give 0.49 + 0.03 = 0.52, and 10
    /// and 20 both give 0.49 + 0.30 = 0.79.
    /// </summary>
    [Theory]
    [InlineData(1, 0.52f)]
    [InlineData(10, 0.79f)]
    [InlineData(11, 0.52f)]
    [InlineData(20, 0.79f)]
    public void Units_are_sized_by_their_level(int code, float scale) =>
        Assert.Equal(scale, MergeBoard.SetSize(code).X, 4);

    [Fact]
    public void Loaded_codes_get_their_units_with_the_unit_pictures_on_their_slots()
    {
        _field.Board((5, 14));

        var go = BoardField.Units[5].go!;
        Assert.Equal("14", go.GetComponentInChildren<SpriteRenderer>()!.Sprite!.Name);
        Assert.Same(BoardField.BattleStage.GetChild(5), go.Transform.Parent);
        Assert.Equal(14, BoardField.UnitOf(BoardField.Units[5]).Code);
        // The true argument includes inactive objects; without it the badge, hidden until the
        // board comes up, would not be found.
        var badge = go.GetComponentInChildren<TextMesh>(true)!;
        Assert.Equal("4", badge.Text);
        Assert.False(badge.GameObject.ActiveSelf, "the badge waits for the board to come up");

        _field.Arrive(0);
        Assert.True(badge.GameObject.ActiveSelf);
        Assert.True(BoardField.Enemies[0].go!.GetComponentInChildren<TextMesh>()!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Runners_turned_into_units_show_their_level_and_none_shows_in_the_crowd()
    {
        // Looked at before the arrival, while the runner is still in the crowd and has no level to
        // show.
        Assert.Null(BoardField.Game.RunnerContainer.GetChild(0).GetComponentInChildren<TextMesh>());

        _field.Arrive(2);

        Assert.Equal("1", BoardField.Units[0].go!.GetComponentInChildren<TextMesh>()!.Text);
    }
}
