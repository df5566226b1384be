/*
 * Plays the merge board through a real window with mouse drags and keys, reading the result from
 * the game's reported state and, for pop-ups, from pictures. One test follows a veteran's save
 * from merging through the battle to the saved reward; the other checks that the first stage's
 * tutorial limits which purchase keys work. Unit lists are compared whole, so a change in any
 * other slot fails too.
 */
using Xunit.Abstractions;
using Zorbel.Window.Tests.Support;

namespace Zorbel.Window.Tests;

[Collection(WindowCollection.Name)]
public class MergeBoardTests(XServer x, ITestOutputHelper output)
{
    /// <summary>The middle of each of the board's 15 slots in the 540 x 960 picture: three rows of five, the nearest row last.</summary>
    static readonly (int X, int Y)[] Slots =
    [
        (113, 525), (190, 525), (270, 525), (348, 525), (428, 525),
        (105, 603), (188, 603), (270, 603), (353, 603), (436, 603),
        (95, 685), (183, 685), (270, 685), (358, 685), (446, 685),
    ];

    /// <summary>A press on the unit standing in a slot: its body stands a little above the slot's middle.</summary>
    static (int X, int Y) UnitIn(int slot) => (Slots[slot].X, Slots[slot].Y - 15);

    [WindowFact]
    public void Drags_merge_and_move_units_B_and_R_buy_unless_a_pop_up_is_open_and_Space_fights_and_takes_the_reward_and_the_close_button_ends_it_all_saved()
    {
        using var game = GameWindow.Start(x, SaveSetup.Veteran(0).Collected(1, 11).Stages(TestStages.Json), output);
        game.Key("space");
        var board = game.WaitFor(static s => s.State == "Merge", "the merge board after the run");
        // Slots run in the order of the table above: 0 is empty, 1 and 2 are melee units of that
        // level, and 11 is a ranged unit.
        Assert.Equal([1, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], board.Units);
        Thread.Sleep(800);
        var before = game.Capture();

        // Dropping slot 0 onto its equal in slot 1 leaves slot 0 empty and raises slot 1 to level
        // 2.
        game.Drag(UnitIn(0), Slots[1]);
        var merged = game.WaitFor(static s => s.Units[1] == 2, "two level-1 units merged into a level 2");
        Assert.Equal([0, 2, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], merged.Units);
        game.WaitForPicture(p => Looks.PopUpOver(p, before), "the New Unit! card for the first level-2 melee unit");
        game.Key("b");
        game.Key("r");
        // Nothing should happen here, so there is no state to wait for; the pause gives a wrongly
        // accepted key time to show in the units.
        Thread.Sleep(500);
        Assert.Equal(merged.Units, game.State().Units);

        game.Key("Escape");
        game.WaitForPicture(p => p.Difference(before, Looks.Middle) < 15, "the New Unit! card closed by Escape");
        Assert.Contains(2, game.WaitFor(static s => s.Collected.Contains(2), "the level-2 melee unit collected").Collected);

        game.Key("b");
        // The merge emptied slot 0, so the melee unit goes there and the ranged one into slot 4,
        // the next free slot.
        game.WaitFor(static s => s.Units[0] == 1, "a melee unit bought with B into the first free slot");
        game.Key("r");
        var bought = game.WaitFor(static s => s.Units.Contains(11), "a ranged unit bought with R");
        Assert.Equal([1, 2, 1, 1, 11, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], bought.Units);

        game.Drag(UnitIn(2), Slots[12]);
        var moved = game.WaitFor(static s => s.Units[12] == 1, "a unit dragged to an empty slot");
        Assert.Equal([1, 2, 0, 1, 11, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0], moved.Units);

        game.Key("space");
        // A short battle can be over before the state is read, so Win counts as started too.
        game.WaitFor(static s => s.State is "Battle" or "Win", "the battle started by Space");
        var won = game.WaitFor(static s => s.State == "Win", "the battle won", TimeSpan.FromSeconds(60));
        // The ending comes 1.5 s after the win, and its "No, thanks" 3 s later: Space before that takes nothing.
        game.Key("space");
        Thread.Sleep(1000);
        // The gold must equal what it was at the win, which shows that the early Space took no
        // reward.
        Assert.Equal(("Win", won.Gold), (game.State().State, game.State().Gold));
        Thread.Sleep(3500);
        var next = PressUntil(game, "space", static s => s.State == "Ready", "the next stage's Ready screen after Space took the plain reward");
        // The plain reward is 200 gold, and stage index 1 is shown to the player as stage 2.
        Assert.Equal((1, 2, won.Gold + 200), (next.Stage, next.StageText, next.Gold));

        var (code, last) = game.End(Ending.CloseButton);
        Assert.Equal((0, "Ready", next.Gold), (code, last.State, last.Gold));
        // These values are read from the save after the game has ended, so they show that closing
        // the window kept the reward and the new stage.
        Assert.Equal((next.Gold, 1), (game.SavedInt("Gold"), game.SavedInt("Stage")));
    }

    [WindowFact]
    public void In_the_first_stages_tutorial_B_and_R_buy_only_through_the_buttons_it_shows()
    {
        using var game = GameWindow.Start(x, SaveSetup.FirstStart().Stages(TestStages.EmptyRoad), output);
        game.Key("space");
        var board = game.WaitFor(static s => s.State == "Merge", "the merge board after the first run");
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], board.Units);
        Thread.Sleep(800);

        // The tutorial shows the melee button only, until two equal units stand on the board.
        game.Key("r");
        Thread.Sleep(500);
        // R must leave the board as it was, because only the melee button is on offer with a
        // single unit standing.
        Assert.Equal(board.Units, game.State().Units);
        game.Key("b");
        var bought = game.WaitFor(static s => s.Units[1] == 1, "a melee unit bought with B through the tutorial's button");
        Assert.Equal([1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], bought.Units);
        Thread.Sleep(300);
        game.Key("b");
        game.Key("r");
        Thread.Sleep(500);
        // Two equal units now stand on the board, and from here neither key may buy another.
        Assert.Equal(bought.Units, game.State().Units);
        Assert.Equal(0, game.End().ExitCode);
    }

    /// <summary>Presses the key once a second until the state passes: a slow machine shows the ending's buttons late.</summary>
    static GameState PressUntil(GameWindow game, string key, Func<GameState, bool> until, string what)
    {
        // The state is read a second after each press and the loop ends as soon as it passes,
        // since a further Space on the Ready screen would start a run. After 15 failed tries it
        // throws with the last state seen.
        for (int tries = 1; ; tries++)
        {
            game.Key(key);
            Thread.Sleep(1000);
            var state = game.State();
            if (until(state)) return state;
            if (tries == 15) throw new TimeoutException($"Waited in vain for {what}; the game's state: {state}.");
        }
    }
}
