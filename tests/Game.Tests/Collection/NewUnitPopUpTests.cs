/*
 * Shows the new-unit pop-up for a chosen unit, presses its button and checks what was displayed,
 * collected and counted. The constructor registers the sounds and starts a fresh GameWorld for
 * each case, and Dispose ends it. Expected health and attack come from the loaded unit table, so
 * rebalancing the units does not break the test.
 */
using Zorbel.Engine.UI;
using Zorbel.Game.Flow;
using Zorbel.Game.Tests.MainScreen;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.Collection;

public sealed class NewUnitPopUpTests : IDisposable
{
    readonly GameWorld _world = new();

    public NewUnitPopUpTests()
    {
        MainScreenSteps.AddSounds(_world);
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    static string Label(string path) =>
        MainScreenSteps.Child(MainScreenSteps.Controller.Fitted.PopUpNewCollectionUI.GameObject, path).GetComponentInChildren<Text>()!.Value;

    [Theory]
    [InlineData(14, false, "Collect", 1, "Ranger 4")]
    [InlineData(4, true, "Cool", 0, "Melee 4")]
    public void A_new_unit_is_announced_and_counted_for_the_music_box_only_when_it_brings_a_new_character(int code, bool twinCollected, string caption, int counted, string name)
    {
        var ui = MainScreenSteps.Controller;
        // The same level in the other class lies 10 codes away: for code 4 this collects 14 first,
        // so the character is already known and the counter must stay at 0.
        if (twinCollected) Managers.Collection.Collect(code + 10);

        ui.ShowNewCollection(code);
        _world.Step(20);

        var unit = Managers.Data.UnitDict[code];
        Assert.Equal(caption, Label("Cool"));
        Assert.Equal(name, Label("Name"));
        Assert.Equal(unit.maxHp.ToString(), Label("Hp"));
        Assert.Equal(unit.attack.ToString(), Label("Attack"));
        Assert.Equal(code.ToString(), MainScreenSteps.Child(ui.Fitted.PopUpNewCollectionUI.GameObject, "Unit/Sprite").GetComponent<Image>()!.Sprite!.Name);

        // Ten presses must act as one, which the single "Click" sound at the end confirms.
        MainScreenSteps.Click(_world, MainScreenSteps.Child(ui.Fitted.PopUpNewCollectionUI.GameObject, "Cool"), 10);
        // A new character is counted when its flying copy lands, 0.5 s after the close.
        _world.Step(30);

        Assert.False(ui.Fitted.PopUpUI.ActiveSelf);
        Assert.True(Managers.Collection.Collected[code]);
        Assert.Equal(counted, ui.MusicBoxCounter);
        Assert.Equal(1, MainScreenSteps.Played(_world, "Click"));
    }
}
