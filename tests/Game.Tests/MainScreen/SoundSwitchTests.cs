/*
 * Checks the two sound switches in the settings pop-up against the volumes held by the global
 * Managers.Sound. The constructor starts a game and opens the pop-up before each test, since the
 * switches are looked up by name inside it. Tests then click a switch or call the controller's
 * handler directly, and read back both the channel volume and the pair of pictures on the button.
 */
using Zorbel.Engine;
using Zorbel.Game.Flow;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.MainScreen;

public sealed class SoundSwitchTests : IDisposable
{
    readonly GameWorld _world = new();

    public SoundSwitchTests()
    {
        MainScreenSteps.AddSounds(_world);
        _world.Start();
        MainScreenSteps.Controller.ShowSettings();
        _world.Step(20);
    }

    public void Dispose() => _world.Dispose();

    static GameObject Switch(string name) => MainScreenSteps.Child(MainScreenSteps.Controller.Fitted.PopUpSettings, name);

    /// <summary>
    /// Any name other than "BG" reads the effect channel, so a new channel needs its own branch
    /// here.
    /// </summary>
    static float Volume(string name) => name == "BG" ? Managers.Sound.BGSound : Managers.Sound.EffectSound;

    /// <summary>
    /// Relies on child order: child 0 is the picture shown while on, child 1 the one shown while
    /// off.
    /// </summary>
    static (bool On, bool Off) Pictures(GameObject button) =>
        (button.Transform.GetChild(0).GameObject.ActiveSelf, button.Transform.GetChild(1).GameObject.ActiveSelf);

    [Theory]
    [InlineData("BG", "Effect")]
    [InlineData("Effect", "BG")]
    public void A_switch_turns_its_own_channel_off_and_on_again_with_its_pictures(string name, string other)
    {
        var button = Switch(name);
        Assert.Equal((true, false), Pictures(button));

        MainScreenSteps.Click(_world, button);

        Assert.Equal(0f, Volume(name));
        // The other channel must still be at 0.5, which shows that one switch does not touch both.
        Assert.Equal(0.5f, Volume(other));
        Assert.Equal((false, true), Pictures(button));

        MainScreenSteps.Click(_world, button);

        Assert.Equal(0.5f, Volume(name));
        Assert.Equal((true, false), Pictures(button));
    }

    [Fact]
    public void Switching_the_music_off_silences_the_playing_music_at_once()
    {
        MainScreenSteps.Click(_world, Switch("BG"));

        Assert.Equal(0f, MainScreenSteps.Music.Volume);
        // The music keeps running at volume 0 instead of being stopped.
        Assert.True(MainScreenSteps.Music.IsPlaying);
    }

    [Theory]
    [InlineData("BG")]
    [InlineData("Effect")]
    public void A_channel_set_to_exactly_zero_elsewhere_counts_as_off_and_is_switched_on(string name)
    {
        if (name == "BG") Managers.Sound.BGSound = 0f;
        else Managers.Sound.EffectSound = 0f;

        MainScreenSteps.Controller.OnOffSound(Switch(name));

        Assert.Equal(0.5f, Volume(name));
        Assert.Equal((true, false), Pictures(Switch(name)));
    }

    [Fact]
    public void A_quiet_but_not_silent_channel_counts_as_on_and_is_switched_off()
    {
        // 0.01 sits just above zero: only an exact 0 counts as off, so this switch goes to 0 and
        // not up to 0.5.
        Managers.Sound.EffectSound = 0.01f;

        MainScreenSteps.Controller.OnOffSound(Switch("Effect"));

        Assert.Equal(0f, Managers.Sound.EffectSound);
    }
}
