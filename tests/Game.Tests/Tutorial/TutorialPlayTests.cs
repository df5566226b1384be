


/*
 * Plays the tutorial through real clicks and drags on the board and checks the step counter, the
 * fingers and the game state after them. The constructor sets up ads and sounds and only then
 * starts the world. Each test first calls Arrive with a number of runners, then buys, merges and
 * closes the pop-up in its own order.
 */
using Zorbel.Game.Flow;
using Zorbel.Game.MainScreen;
using Zorbel.Game.Tutorial;
using Zorbel.StandIns;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Tests.Battle;
using Zorbel.Game.Tests.Ending;
using Zorbel.Game.Tests.MainScreen;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.Tutorial;

/// <summary>The tutorial played as a first-time player plays it, on the board, in the orders a player may choose.</summary>
public sealed class TutorialPlayTests : IDisposable
{
    readonly BoardField _field = new(BoardField.ShippedStages);

    public TutorialPlayTests()
    {
        // The world already starts with NoFill but with a load delay of a day. This call sets the
        // delays to zero, so loads end at once without an advertisement.
        _field.World.UseAds(AdsMode.NoFill);
        MainScreenSteps.AddSounds(_field.World);
        _field.World.Start();
    }

    public void Dispose() => _field.Dispose();

    static MainUIController UI => MainScreenSteps.Controller;

    static TutorialUIController Tutorial => UI.Fitted.TutorialUI.GetComponent<TutorialUIController>()!;

    void Click(Engine.GameObject target) => MainScreenSteps.Click(_field.World, target);

    void CloseNewUnitPopUp()
    {
        Click(MainScreenSteps.Child(UI.Fitted.PopUpNewCollectionUI.GameObject, "Cool"));
        _field.Step(20);
    }

    [Fact]
    public void Buy_merge_collect_and_fight_in_the_order_the_fingers_show()
    {
        _field.Arrive(1);
        // Step is read after each action. A purchase passes two steps at once, so 1 is not among
        // the values expected below.
        var steps = new List<int> { Tutorial.Step };

        Click(Tutorial.Fitted.NormalBtn);
        _field.Step();
        steps.Add(Tutorial.Step);
        // Kept in a variable because the finger is shown only during its own step and is gone by
        // the time of the asserts.
        bool fingerOnBoard = Tutorial.Fitted.Finger2.ActiveSelf;
        _field.Drag(1, BoardField.ScreenOf(0));
        _field.Step();
        steps.Add(Tutorial.Step);
        bool fingerOnPopUp = Tutorial.Fitted.Finger3.ActiveSelf;
        CloseNewUnitPopUp();
        steps.Add(Tutorial.Step);
        Click(Tutorial.Fitted.Battle);

        Assert.Equal([0, 2, 3, 4], steps);
        Assert.True(fingerOnBoard);
        Assert.True(fingerOnPopUp);
        Assert.Equal(2, BoardField.Units[0].code);
        Assert.Equal(GameState.Battle, Managers.Game.State);
        Assert.False(UI.Fitted.TutorialUI.ActiveSelf);
    }

    [Fact]
    public void A_merge_before_any_purchase_still_leads_to_the_battle_button()
    {
        // Two runners already make a pair, so the merge needs no purchase and the buying step has
        // to be passed without one.
        _field.Arrive(2);

        _field.Drag(1, BoardField.ScreenOf(0));
        _field.Step();
        CloseNewUnitPopUp();

        Assert.Equal(4, Tutorial.Step);
        Assert.True(Tutorial.Fitted.Battle.ActiveSelf);
        Assert.False(Tutorial.Fitted.NormalBtn.ActiveSelf);
        Assert.False(Tutorial.Fitted.Finger1.ActiveSelf || Tutorial.Fitted.Finger2.ActiveSelf || Tutorial.Fitted.Finger3.ActiveSelf);
    }

    [Fact]
    public void A_lost_first_battle_brings_the_tutorial_back_where_it_was_with_its_battle_button()
    {
        _field.Arrive(1);
        Click(Tutorial.Fitted.NormalBtn);
        _field.Drag(1, BoardField.ScreenOf(0));
        _field.Step();
        CloseNewUnitPopUp();
        Click(Tutorial.Fitted.Battle);
        // The loss is set directly instead of being fought out, as only the way back from it
        // matters here.
        Managers.Game.State = GameState.Lose;
        _field.Step(EndingScreen.ShowFrames + 180);
        EndingScreen.Roulette.Nothanks();
        _field.Step(EndingScreen.PayFrames);

        _field.Arrive(1);

        // A lost battle leaves the player a first-time player, which is why the tutorial shows
        // again.
        Assert.True(Managers.IsFirst);
        Assert.True(UI.Fitted.TutorialUI.ActiveSelf);
        Assert.True(Tutorial.Fitted.Battle.ActiveSelf);
    }
}
