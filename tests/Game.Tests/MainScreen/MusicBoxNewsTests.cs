


/*
 * Checks the list of newly collected units that the music box announces: how it is filled, stored,
 * cleared on opening and read back at a relaunch, and how the box treats the music. The world is
 * not started by the constructor, so a test can first put values into the store and then launch.
 * Units go in by number and come out as music box codes, and the list and its counter are stored
 * under separate keys.
 */
using Zorbel.Game.Flow;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.MainScreen;

public sealed class MusicBoxNewsTests : IDisposable
{
    readonly GameWorld _world = new();

    public MusicBoxNewsTests() => MainScreenSteps.AddSounds(_world);

    public void Dispose() => _world.Dispose();

    void Launch()
    {
        _world.Start();
        _world.Step();
    }

    /// <summary>
    /// The store outlives the restart, which is what the relaunch test relies on. The sounds are
    /// registered again because that has to come before the start.
    /// </summary>
    void Relaunch()
    {
        _world.Restart();
        MainScreenSteps.AddSounds(_world);
        Launch();
    }

    [Fact]
    public void New_units_are_listed_by_their_music_box_codes_in_order_and_stored_at_once()
    {
        Launch();
        var ui = MainScreenSteps.Controller;

        // Units 14, 2 and 4 have the codes 3, 15 and 3. The list keeps the order of arrival and
        // the repeated code, so the counter stands at 3 and not at 2.
        ui.NewUnitCountUp(14);
        ui.NewUnitCountUp(2);
        ui.NewUnitCountUp(4);

        Assert.Equal([3, 15, 3], ui.NewUnitList);
        Assert.Equal(3, ui.MusicBoxCounter);
        Assert.Equal([3, 15, 3], _world.Store.GetIntList("NewUnitList", []));
        Assert.Equal(3, _world.Store.GetInt("MusicBoxCounter"));
    }

    [Fact]
    public void Opening_the_music_box_clears_the_news_and_only_later_arrivals_are_new_at_the_next_opening()
    {
        Launch();
        var ui = MainScreenSteps.Controller;
        ui.NewUnitCountUp(14);

        ui.OnMusicBox();

        Assert.Empty(ui.NewUnitList);
        Assert.Equal(0, ui.MusicBoxCounter);
        // The fallback of 99 differs from the expected value, so the check passes only if the
        // cleared value was really written, not if the key is missing.
        Assert.Equal([], _world.Store.GetIntList("NewUnitList", [99]));
        Assert.Equal(0, _world.Store.GetInt("MusicBoxCounter", 99));

        ui.OffMusicBox();
        // Unit 17 has the code 9; the 3 of unit 14 must not come back with it.
        ui.NewUnitCountUp(17);

        Assert.Equal([9], ui.NewUnitList);
    }

    [Fact]
    public void The_music_box_button_wears_a_new_mark_from_a_collected_unit_until_the_music_box_is_opened_and_a_click_on_the_mark_opens_it()
    {
        Launch();
        var ui = MainScreenSteps.Controller;
        var mark = MainScreenSteps.Child(ui.Fitted.ReadyUI, "MusicBox/New");
        Assert.False(mark.ActiveInHierarchy);

        ui.NewUnitCountUp(2);
        _world.Step();
        Assert.True(mark.ActiveInHierarchy);

        // The mark lies on the button, so a click on it has to reach the button as well.
        MainScreenSteps.Click(_world, mark);
        Assert.True(ui.IsMusicBoxShown);
        ui.OffMusicBox();
        _world.Step();
        Assert.False(mark.ActiveInHierarchy);
    }

    [Fact]
    public void The_music_box_silences_the_music_while_open_and_brings_it_back_from_the_start_when_closed()
    {
        Launch();
        var ui = MainScreenSteps.Controller;
        // Lets the music move on from its beginning, so that a time of 0 after closing shows a
        // restart.
        _world.Step(3);

        ui.OnMusicBox();

        Assert.True(ui.IsMusicBoxShown);
        Assert.Equal(0f, MainScreenSteps.Music.Volume);

        ui.OffMusicBox();

        Assert.False(ui.IsMusicBoxShown);
        Assert.Equal(0.5f, MainScreenSteps.Music.Volume);
        Assert.Equal(0f, MainScreenSteps.Music.Time);
        Assert.Equal("Forest", MainScreenSteps.Music.Clip!.Name);
        Assert.Equal(10f, ui.Fitted.MusicBox.CurrentTime);
    }

    [Fact]
    public void The_news_come_back_after_a_relaunch_once_a_stage_was_cleared()
    {
        Launch();
        // Stored news count only when this flag is false at launch; the test for the first run
        // shows them ignored otherwise. Unit 5 then comes back as code 1.
        Managers.IsFirst = false;
        MainScreenSteps.Controller.NewUnitCountUp(5);

        Relaunch();

        Assert.Equal([1], MainScreenSteps.Controller.NewUnitList);
        Assert.Equal(1, MainScreenSteps.Controller.MusicBoxCounter);
    }

    [Fact]
    public void On_the_first_run_stored_news_are_disregarded()
    {
        _world.Store.SetIntList("NewUnitList", [4, 15]);
        _world.Store.SetInt("MusicBoxCounter", 2);

        Launch();

        Assert.Empty(MainScreenSteps.Controller.NewUnitList);
        Assert.Equal(0, MainScreenSteps.Controller.MusicBoxCounter);
    }

    [Fact]
    public void A_stored_list_of_the_wrong_type_falls_back_to_an_empty_list_with_a_log_line()
    {
        _world.Store.SetBool("isFirst", false);
        // A number is stored where a list is expected. The list falls back to empty with an error
        // that names the key, while the counter is read on its own and stays 1, so the two can
        // disagree after a load.
        _world.Store.SetInt("NewUnitList", 7);
        _world.Store.SetInt("MusicBoxCounter", 1);

        Launch();

        Assert.Empty(MainScreenSteps.Controller.NewUnitList);
        Assert.Equal(1, MainScreenSteps.Controller.MusicBoxCounter);
        Assert.Contains(_world.Errors, e => e.Contains("'NewUnitList'", StringComparison.Ordinal));

        // The next unit replaces the entry of the wrong type with a proper list, here holding code
        // 4 for unit 1.
        MainScreenSteps.Controller.NewUnitCountUp(1);

        Assert.Equal([4], _world.Store.GetIntList("NewUnitList", []));
    }
}
