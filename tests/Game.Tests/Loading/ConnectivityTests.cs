/*
 * Checks that losing the connection freezes the game behind an alert and that its return sets time
 * going again. The constructor starts the game online; a test switches the connection through
 * Online and steps at least one frame, since the game reacts during a step and not at the switch.
 * Results are read from the time scale, the alert object and the road's position.
 */
using Zorbel.Engine;
using Zorbel.Game.Flow;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Tests.MainScreen;
using Zorbel.Game.Tests.Support;
using Zorbel.Game.Run;

namespace Zorbel.Game.Tests.Loading;

public sealed class ConnectivityTests : IDisposable
{
    readonly GameWorld _world = new();

    public ConnectivityTests() => _world.Start();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The alert is taken as the first child of Platform, so another child placed before it would
    /// break these tests.
    /// </summary>
    static GameObject Alert => GameObject.Find("Platform")!.Transform.GetChild(0).GameObject;
    static float RoadZ => GameObject.Find("Road")!.Transform.Position.Z;

    void Online(bool online) => _world.Context.App.OfflineForced = !online;

    [Fact]
    public void Losing_the_connection_during_a_run_freezes_the_road_behind_the_alert_and_reconnecting_resumes_it_at_normal_speed()
    {
        Managers.Game.ChibiController!.StartRun();
        _world.Step(10);
        Assert.Equal(GameState.Running, Managers.Game.State);

        Online(false);
        _world.Step();
        // Measured one frame after the loss, once the freeze has set in; the 60 frames that follow
        // must not move the road at all.
        float frozenAt = RoadZ;
        _world.Step(60);
        Assert.Equal(frozenAt, RoadZ);
        Assert.True(Alert.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);

        Online(true);
        _world.Step();
        float resumedAt = RoadZ;
        _world.Step(60);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Alert.ActiveSelf);
        // Sixty frames are one second, in which the road moves 12 units towards negative Z. A time
        // scale other than 1 would miss this distance.
        Assert.Equal(-12f, RoadZ - resumedAt, 0.05f);
    }

    [Fact]
    public void Losing_and_regaining_the_connection_each_say_so_once_in_the_log()
    {
        // Thirty frames pass in each state, so a line written per frame would show up as repeats
        // in the list below.
        Online(false);
        _world.Step(30);
        Online(true);
        _world.Step(30);

        var lines = _world.Context.Log.Recent.Select(l => l.Text).Where(t => t.Contains("internet connection", StringComparison.OrdinalIgnoreCase)).ToList();
        Assert.Equal(["No internet connection: the game waits behind the no-connection alert.", "The internet connection is back: the game goes on."], lines);
    }

    [Fact]
    public void A_connection_that_flaps_leaves_one_alert_and_never_leaves_time_frozen_once_it_is_back()
    {
        for (int i = 0; i < 6; i++)
        {
            // Even turns go offline and odd ones online, ten frames each, which makes three losses
            // and three returns.
            Online(i % 2 == 1);
            _world.Step(10);
        }
        Online(true);
        _world.Step();

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Alert.ActiveSelf);
        Assert.False(_world.Context.Input.IsCaptured);
        // The alert has to be reused: one made per loss would leave three here.
        Assert.Single(GameObject.Find("Platform")!.Transform.Children, c => c.GameObject.Name == "ConnectionAlert");
    }

    [Fact]
    public void While_offline_the_frozen_game_takes_no_key()
    {
        Online(false);
        _world.Step();

        MainScreenSteps.PressKey(_world, KeyCode.Escape);
        MainScreenSteps.PressKey(_world, KeyCode.Space);

        Assert.False(MainScreenSteps.Controller.IsPopUpOpen);
        Assert.Equal(GameState.Ready, Managers.Game.State);
    }

    [Fact]
    public void A_mobile_data_network_counts_as_a_connection()
    {
        _world.Context.App.InternetReachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        // Time is stopped by hand so that the 1 below proves the connection was accepted; left at
        // 1, the check would pass even if nothing had happened.
        Time.TimeScale = 0f;
        _world.Step();

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Alert.ActiveSelf);
    }
}
