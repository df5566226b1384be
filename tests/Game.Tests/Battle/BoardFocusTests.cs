/*
 * Plays the merge board with the game pad and checks where the focus stands, how a picked unit is
 * carried and which codes end up in the slots. The constructor, which xUnit runs anew before each
 * test, starts a BoardField with codes 3, 3 and 2 in slots 0, 1 and 5 and calls Arrive(0). The
 * tests then send buttons through Pad or Walk and read the outcome from the static Focus, Board
 * and BoardField members, which speak for the game now running.
 */
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Battle;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Tests.Battle;

/// <summary>The merge board played by the pad: the focus over the slots, a unit picked up, carried and put down.</summary>
public sealed class BoardFocusTests : IDisposable
{
    readonly BoardField _field = new();

    public BoardFocusTests()
    {
        _field.Start();
        _field.Board((0, 3), (1, 3), (5, 2));
        _field.Arrive(0);
    }

    public void Dispose() => _field.Dispose();

    static FocusNavigator Focus => EngineContext.Current.Ui.Focus;
    static MergeBoard Board => BoardField.Game.Board;

    /// <summary>The focused slot's index, the focused button's name, or null.</summary>
    static string? Focused => Focus.Current?.Key switch
    {
        Transform slot => slot.Name,
        GameObject button => button.Name,
        _ => null,
    };

    /// <summary>
    /// Press and release go in separate steps, two frames in all, so that the same button sent
    /// twice in a row counts as two presses.
    /// </summary>
    void Pad(PadButton button)
    {
        var input = _field.World.Context.Input;
        input.QueuePadButtonDown(button);
        _field.Step();
        input.QueuePadButtonUp(button);
        _field.Step();
    }

    /// <summary>Moves the focus by pad, writing down where it stands after each move.</summary>
    List<string?> Walk(params PadButton[] moves)
    {
        var seen = new List<string?>();
        foreach (var move in moves)
        {
            Pad(move);
            seen.Add(Focused);
        }
        return seen;
    }

    [Fact]
    public void The_focus_starts_on_the_battle_button_and_goes_up_the_middle_column_of_the_board()
    {
        // Slots lie five to a row, so each move up takes five off: 12, 7, 2. The repeated 2 and 0
        // show that a move past the top or left edge leaves the focus in place.
        Assert.Equal(["Battle", "12", "7", "2", "2", "1", "0", "0"],
            Walk(PadButton.Up, PadButton.Up, PadButton.Up, PadButton.Up, PadButton.Up, PadButton.Left, PadButton.Left, PadButton.Left));
        // The walk goes on from slot 0; the range drops the three moves down and keeps the three
        // sideways ones.
        Assert.Equal(["Normal", "Battle", "Ranged"], Walk(PadButton.Down, PadButton.Down, PadButton.Down, PadButton.Left, PadButton.Right, PadButton.Right)[3..]);
    }

    [Fact]
    public void A_on_a_unit_picks_it_up_it_floats_over_the_focused_slot_and_a_on_an_equal_unit_merges_them()
    {
        Walk(PadButton.Up, PadButton.Up, PadButton.Up, PadButton.Up, PadButton.Left);
        Assert.Equal("1", Focused);
        Pad(PadButton.A);
        Assert.True(Board.IsPickedByFocus);
        var unit = BoardField.Units[1].go!;
        Pad(PadButton.Left);
        var over = BoardField.BattleStage.GetChild(0).Position;
        // Only X and Z must match the slot's, since the carried unit hangs above it.
        Assert.Equal((over.X, over.Z), (unit.Transform.Position.X, unit.Transform.Position.Z));
        Assert.True(unit.Transform.Position.Y > 1f);
        Assert.True(BoardField.MarkerShown(0));

        Pad(PadButton.A);

        Assert.False(Board.IsPickedByFocus);
        Assert.Equal(4, BoardField.Codes[0]);
        Assert.Equal(0, BoardField.Codes[1]);
        Assert.Equal(4, _field.SavedUnits[0]);
        Assert.False(BoardField.MarkerShown(0));
    }

    [Fact]
    public void A_unit_put_on_an_empty_slot_moves_there_and_on_another_kind_goes_back_to_its_own()
    {
        Walk(PadButton.Up, PadButton.Up, PadButton.Up, PadButton.Up, PadButton.Left, PadButton.Left);
        Assert.Equal("0", Focused);
        Pad(PadButton.A);
        Pad(PadButton.Down);
        Assert.Equal("5", Focused);
        // Slot 5 holds a 2, which cannot take the carried 3, so no marker shows.
        Assert.False(BoardField.MarkerShown(5));
        Pad(PadButton.A);
        Assert.Equal([3, 3, 0, 0, 0, 2], BoardField.Codes[..6]);
        BoardField.AssertNear(BoardField.OnSlot(0), BoardField.Units[0].go!.Transform.Position);

        // The focus is still on slot 5, so this press picks up the 2 lying there, and the next one
        // puts it on the empty slot 6.
        Pad(PadButton.A);
        Pad(PadButton.Right);
        Pad(PadButton.A);
        Assert.Equal([3, 3, 0, 0, 0, 0, 2], BoardField.Codes[..7]);
        Assert.Equal(2, _field.SavedUnits[6]);
    }

    [Fact]
    public void B_or_a_press_of_the_pointer_puts_a_picked_unit_back_on_its_own_slot()
    {
        Walk(PadButton.Up, PadButton.Up, PadButton.Up, PadButton.Up, PadButton.Left);
        Pad(PadButton.A);
        Pad(PadButton.Right);
        Pad(PadButton.B);
        Assert.False(Board.IsPickedByFocus);
        BoardField.AssertNear(BoardField.OnSlot(1), BoardField.Units[1].go!.Transform.Position);

        Pad(PadButton.Left);
        Pad(PadButton.A);
        Assert.True(Board.IsPickedByFocus);
        // Slot 2 is empty, so this press cannot select a unit of its own; it only ends the
        // carrying and clears the focus.
        _field.Press(BoardField.ScreenOf(2));
        _field.Release(BoardField.ScreenOf(2));
        Assert.False(Board.IsPickedByFocus);
        Assert.Null(Focused);
        Assert.Equal([3, 3, 0, 0, 0, 2], BoardField.Codes[..6]);
        BoardField.AssertNear(BoardField.OnSlot(1), BoardField.Units[1].go!.Transform.Position);
    }

    [Fact]
    public void X_and_y_buy_a_melee_and_a_ranged_unit_into_the_lowest_empty_slots_as_the_buttons_do()
    {
        BoardField.Game.EarnGold(1000);
        Pad(PadButton.X);
        Pad(PadButton.Y);
        // Slots 0, 1 and 5 are taken, so the melee unit (1) lands on 2 and the ranged one (11) on
        // 3.
        Assert.Equal([3, 3, 1, 11, 0, 2], BoardField.Codes[..6]);
    }

    [Fact]
    public void The_battle_starts_with_a_on_the_battle_button_and_the_board_s_slots_then_take_no_focus()
    {
        // No move comes first: the press acts on the button where the focus starts.
        Pad(PadButton.A);
        Assert.Equal(GameState.Battle, BoardField.State);
        _field.Step(5);
        Assert.DoesNotContain(Focus.Current?.Key, Enumerable.Range(0, 15).Select(i => (object)BoardField.BattleStage.GetChild(i)));
    }
}
