/*
 * Checks the rules of the tutorial in isolation: which events move its step counter, which objects
 * each step shows, and how the three finger animations move. Most tests call ArriveWith to reach
 * the merge state with some runners, act, step frames and read Tutorial.Step. Tests of the bare
 * step logic also call StepsAlone, after which they switch the watched objects by hand. The
 * animation tests need no arrival: they attach the component to an object of their own and compare
 * its transform after a counted number of frames.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Flow;
using Zorbel.Game.MainScreen;
using Zorbel.Game.Tables;
using Zorbel.Game.Tutorial;
using Zorbel.StandIns;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Tests.MainScreen;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.Tutorial;

public sealed class TutorialTests : IDisposable
{
    readonly GameWorld _world = new();

    public TutorialTests()
    {
        // Ads and clips are set up in the constructor because the tests start the world
        // themselves, and the setup has to be in place by then.
        _world.UseAds(AdsMode.NoFill);
        MainScreenSteps.AddSounds(_world);
        _world.AddClip("Bop", 0.1f);
        _world.AddClip("Merge", 0.1f);
    }

    public void Dispose() => _world.Dispose();

    static MainUIController UI => MainScreenSteps.Controller;

    static TutorialUIController Tutorial => UI.Fitted.TutorialUI.GetComponent<TutorialUIController>()!;

    static GameObject NewUnitPopUp => UI.Fitted.PopUpNewCollectionUI.GameObject;

    /// <summary>A first-time player reaches the battle field with <paramref name="runners"/> runners already standing on the board.</summary>
    void ArriveWith(int runners)
    {
        _world.Start();
        Managers.Game.StartMerge(0);
        for (int i = 0; i < runners; i++) Managers.Game.PurchaseUnit(UnitCodes.First, 0);
        // Gives the tutorial frames to react to the new board before a test looks at it.
        _world.Step(2);
    }

    /// <summary>The steps alone, with the game no longer moving the objects they watch.</summary>
    static TutorialUIController StepsAlone()
    {
        // While this component runs, it sets the watched objects from the state of the game and
        // could undo what a test sets by hand.
        UI.Fitted.TutorialUI.GetComponent<TutorialCues>()!.Enabled = false;
        return Tutorial;
    }

    [Fact]
    public void The_first_run_shows_the_tutorial_and_not_the_merge_panel_with_the_first_finger_on_the_buy_button()
    {
        ArriveWith(1);

        Assert.True(UI.Fitted.TutorialUI.ActiveSelf);
        Assert.False(UI.Fitted.MergeUI.ActiveSelf);
        Assert.True(Tutorial.Fitted.Finger1.ActiveInHierarchy);
        Assert.True(Tutorial.Fitted.NormalBtn.ActiveInHierarchy);
        Assert.False(Tutorial.Fitted.Battle.ActiveSelf);
        Assert.Equal(0, Tutorial.Step);
    }

    [Fact]
    public void Two_steps_pass_in_one_frame_when_both_their_objects_are_ready()
    {
        ArriveWith(1);
        var tutorial = StepsAlone();

        // Both conditions are met before a single frame runs, so the counter must go from 0 to 2
        // within one update. Logic that passed one step per frame would stop at 1.
        tutorial.Fitted.Merge.SetActive(true);
        tutorial.Fitted.Merge.Transform.Parent!.GameObject.SetActive(false);
        _world.Step();

        Assert.Equal(2, tutorial.Step);
        Assert.False(tutorial.Fitted.Finger1.ActiveSelf);
        Assert.False(tutorial.Fitted.NormalBtn.ActiveSelf);
        Assert.True(tutorial.Fitted.Finger2.ActiveSelf);
    }

    [Fact]
    public void The_battle_button_waits_for_the_last_watched_object()
    {
        ArriveWith(1);
        var tutorial = StepsAlone();
        tutorial.Fitted.Merge.SetActive(true);
        tutorial.Fitted.Merge.Transform.Parent!.GameObject.SetActive(false);
        tutorial.Fitted.Collection.SetActive(true);
        // Thirty frames with the last object still inactive show that the button waits for that
        // object and not for time to pass.
        _world.Step(30);
        bool before = tutorial.Fitted.Battle.ActiveSelf;

        tutorial.Fitted.Image.SetActive(true);
        _world.Step();

        Assert.False(before);
        Assert.True(tutorial.Fitted.Battle.ActiveSelf);
        Assert.False(tutorial.Fitted.Finger3.ActiveSelf);
        Assert.Equal(4, tutorial.Step);
    }

    [Fact]
    public void A_purchase_on_the_tutorial_s_button_passes_two_steps_and_brings_the_finger_on_the_board_without_saving()
    {
        ArriveWith(1);

        MainScreenSteps.Click(_world, Tutorial.Fitted.NormalBtn);
        _world.Step();

        Assert.Equal(2, Tutorial.Step);
        Assert.False(Tutorial.Fitted.NormalBtn.ActiveSelf);
        Assert.True(Tutorial.Fitted.Finger2.ActiveSelf);
        // One runner from the arrival and one bought.
        Assert.Equal(2, Managers.Game.Units.Count(u => u.code == UnitCodes.First));
        Assert.Equal(200, Managers.Game.Gold);
        // The purchase must leave no trace in the store, where a saved count would outlast the
        // tutorial.
        Assert.False(_world.Store.HasKey("NormalFreeCount"));
    }

    [Fact]
    public void Ten_presses_on_the_tutorial_s_buy_button_in_one_frame_buy_one_unit()
    {
        ArriveWith(1);

        MainScreenSteps.Click(_world, Tutorial.Fitted.NormalBtn, 10);
        _world.Step();

        // Counts the occupied slots: 1 + 1 = 2. If each press bought a unit, there would be 11.
        Assert.Equal(2, Managers.Game.Units.Count(u => u.code != UnitCodes.Empty));
        Assert.Equal(200, Managers.Game.Gold);
        Assert.Equal(2, Tutorial.Step);
    }

    [Fact]
    public void A_board_too_full_to_buy_on_passes_the_purchase_step_by_itself()
    {
        // Fifteen runners leave no free slot, so a purchase could not succeed, and a tutorial that
        // waited for one would never go on.
        ArriveWith(15);

        Assert.Equal(2, Tutorial.Step);
        Assert.False(Tutorial.Fitted.Finger1.ActiveSelf);
    }

    [Fact]
    public void R_buys_nothing_in_the_tutorial_and_B_presses_its_buy_button()
    {
        ArriveWith(1);

        MainScreenSteps.PressKey(_world, KeyCode.R);
        // Counted between the two keys, so a purchase made by R cannot be mistaken for the one
        // made by B.
        int afterR = Managers.Game.Units.Count(u => u.code != UnitCodes.Empty);
        MainScreenSteps.PressKey(_world, KeyCode.B);

        Assert.Equal(1, afterR);
        Assert.Equal(2, Managers.Game.Units.Count(u => u.code != UnitCodes.Empty));
        Assert.Equal(2, Tutorial.Step);
    }

    [Fact]
    public void Space_does_not_start_the_battle_before_the_tutorial_shows_its_button()
    {
        ArriveWith(2);

        // The board holds a pair and the battle could be fought, so only the tutorial's hidden
        // button keeps the state at Merge.
        MainScreenSteps.PressKey(_world, KeyCode.Space);

        Assert.Equal(GameState.Merge, Managers.Game.State);
    }

    [Fact]
    public void The_sweeping_finger_starts_at_360_wherever_it_was_placed_and_comes_back_after_two_seconds()
    {
        _world.Start();
        var finger = new GameObject("Finger", UI.Transform);
        // None of these values is where the sweep begins: X must jump to about 360 and Z must
        // become 0, while Y must keep its 70.
        finger.Transform.LocalPosition = new Vector3(-50f, 70f, 5f);
        finger.AddComponent<FingerAnim>();
        _world.Step();
        var start = finger.Transform.LocalPosition;
        _world.Step(60);
        float turn = finger.Transform.LocalPosition.X;
        _world.Step(60);

        Assert.Equal((70f, 0f), (start.Y, start.Z));
        // The sweep covers 500 to 540 units in 60 frames, about 9 a frame, so the window of 20
        // allows for some two frames of movement.
        Assert.InRange(start.X, 340f, 360f);
        Assert.InRange(turn, -180f, -160f);
        Assert.InRange(finger.Transform.LocalPosition.X, 340f, 360f);
    }

    [Fact]
    public void The_tapping_finger_grows_by_a_fifth_and_shrinks_back()
    {
        _world.Start();
        var finger = new GameObject("Finger", UI.Transform);
        // A scale other than 1 shows that the growth is relative: a fifth more than 2 is 2.4,
        // whereas adding 0.2 would give 2.2 and fall outside the range.
        finger.Transform.LocalScale = new Vector3(2f);
        finger.AddComponent<TouchFingerAnim>();
        _world.Step(31);
        float grown = finger.Transform.LocalScale.X;
        _world.Step(30);

        Assert.InRange(grown, 2.35f, 2.4f);
        Assert.InRange(finger.Transform.LocalScale.X, 2f, 2.05f);
    }

    [Fact]
    public void The_swiping_finger_slides_to_minus_30_and_jumps_back()
    {
        _world.Start();
        var finger = new GameObject("Finger", UI.Transform);
        finger.Transform.LocalPosition = new Vector3(30f, 0f, 0f);
        finger.AddComponent<SwipFingerAnim>();
        // From 30 to −30 in about a second is one unit a frame, so after 59 frames the finger is
        // almost at the end.
        _world.Step(59);
        float late = finger.Transform.LocalPosition.X;
        // Three frames are enough to be back near 30 only if the finger jumps; sliding back at the
        // same pace, it would still be near −30.
        _world.Step(3);

        Assert.InRange(late, -30f, -28f);
        Assert.InRange(finger.Transform.LocalPosition.X, 26f, 30f);
    }
}
