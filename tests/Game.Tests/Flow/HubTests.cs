/*
 * Covers the life of the Managers hub: how it comes into being, what state a fresh or saved game
 * starts with, and how a start that fails is reported. The hub is either adopted from the loaded
 * scene or created by the first use of an accessor, and then sets up its managers step by step.
 * The first-run flag decides whether the stored board and collection are used. When a step fails,
 * its name is kept in Managers.StartupFault, errors are logged and a fault screen appears.
 * Analytics is checked separately over the following frames and does not hold the game up.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Flow;
using Zorbel.Game.MainScreen;
using Zorbel.Game.Run;
using Zorbel.Game.Scenes;
using Zorbel.StandIns;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.Flow;

public sealed class HubTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_fresh_install_starts_Ready_at_stage_1_with_200_gold_an_empty_board_and_the_camera_in_place()
    {
        _world.Start();

        var game = Managers.Game;
        Assert.Equal(GameState.Ready, game.State);
        Assert.Equal(200, game.Gold);
        Assert.Equal(0, game.Stage);
        Assert.Equal(1, game.StageText);
        Assert.All(game.Units, slot => Assert.Equal(0, slot.code));
        Assert.True(Managers.IsFirst);
        Assert.Equal(0, Managers.Count);
        Assert.Equal(60, Application.TargetFrameRate);
        var camera = Camera.Main!.Transform;
        Assert.Equal(new Vector3(0f, 10f, -14f), camera.Position);
        // The dot product of two equal unit quaternions is 1; the threshold leaves room for float
        // rounding.
        Assert.True(Quaternion.Dot(Rotations.Euler(20f, 0f, 0f), camera.Rotation) > 0.99999f);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void The_hub_object_of_the_scene_is_adopted_and_survives_scene_loads()
    {
        _world.Start();
        var hub = EngineObject.FindObjectsOfType<Managers>();

        Assert.Single(hub);
        Assert.Equal("@Managers", hub[0].GameObject.Name);
        // Objects kept across scene loads live in this special scene, so its name shows that the
        // hub was moved out of the loaded one.
        Assert.Equal("DontDestroyOnLoad", hub[0].GameObject.Scene!.Name);
    }

    [Fact]
    public void The_first_accessor_use_creates_the_hub_once_and_initialises_it_in_order()
    {
        // This scene has the camera, crowd, road and main screen that the game flow needs, but no
        // hub, so nothing is initialised by loading it.
        _world.Context.Scenes.Register("Bare", _ =>
        {
            MainCameraBuilder.Build();
            CrowdBuilder.Build();
            RoadBuilder.Build();
            MainScreenBuilder.Build();
        });
        _world.Context.Scenes.LoadScene("Bare");
        Assert.Empty(EngineObject.FindObjectsOfType<Managers>());

        // Reading the property is the trigger: it creates the hub and runs the whole
        // initialisation before it returns.
        var game = Managers.Game;

        Assert.Same(game, Managers.Game);
        Assert.Single(EngineObject.FindObjectsOfType<Managers>());
        Assert.Equal(GameState.Ready, game.State);
        Assert.NotEmpty(Managers.Data.StageDict);
        Assert.True(Managers.Collection.Collected[1]);
        // Exactly one log line for the stage table shows that the later accessor reads did not
        // load the data again.
        Assert.Single(_world.Log.Recent, l => l.Text.StartsWith("Json/StageData: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_run_flag_turns_false_with_the_first_cleared_stage_and_stays_so_after_a_restart()
    {
        _world.Start();
        Assert.True(Managers.IsFirst);

        Managers.Game.ToReadyState(true);
        Assert.False(Managers.IsFirst);

        // Restart followed by Start reads the state back from the store, so a flag changed only in
        // memory would be true again here. The beat count is not saved and returns to 0.
        _world.Restart();
        _world.Start();
        Assert.False(Managers.IsFirst);
        Assert.Equal(0, Managers.Count);
    }

    [Fact]
    public void While_the_first_run_flag_is_set_a_stored_board_and_collection_are_disregarded()
    {
        // The same stored board and collection serve this test and the next; only the flag
        // differs, so it alone explains the different outcome.
        SaveProgress(isFirst: true);

        _world.Start();

        Assert.All(Managers.Game.Units, slot => Assert.Equal(0, slot.code));
        Assert.Equal(CollectionManager.DefaultCollection(), Managers.Collection.Collected);
    }

    [Fact]
    public void Once_a_stage_was_cleared_the_stored_board_and_collection_are_loaded()
    {
        SaveProgress(isFirst: false);

        _world.Start();

        Assert.Equal([3, 0, 12, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 20], Managers.Game.Units.Select(s => s.code));
        Assert.True(Managers.Collection.Collected[5]);
    }

    [Fact]
    public void A_missing_shown_stage_number_is_one_above_the_stored_stage_index()
    {
        _world.Store.SetInt("Stage", 6);

        _world.Start();

        Assert.Equal(6, Managers.Game.Stage);
        Assert.Equal(7, Managers.Game.StageText);
    }

    [Fact]
    public void The_beat_counter_counts_what_the_music_box_adds_and_restarts_at_0()
    {
        _world.Start();
        // Count is raised from outside through its setter; the hub only holds the number.
        Managers.Count += 3;
        Assert.Equal(3, Managers.Count);

        _world.Restart();
        _world.Start();
        Assert.Equal(0, Managers.Count);
    }

    /// <summary>
    /// Each case names an object to remove and the wording expected for it. For \"UI\" and \"Main
    /// Camera\" the message describes the role that is missing, not just the object name.
    /// </summary>
    [Theory]
    [InlineData("ChibiController", "the object \"ChibiController\" is missing")]
    [InlineData("Road", "the object \"Road\" is missing")]
    [InlineData("UI", "the main screen on the object \"UI\" is missing")]
    [InlineData("Main Camera", "a main camera is missing")]
    public void A_game_scene_without_one_of_its_pieces_stops_the_start_at_the_game_flow(string piece, string message)
    {
        _world.Context.Scenes.Register("Broken", _ =>
        {
            GameScene.Build(_world.Context.Scenes.ActiveScene);
            // The removal has to be immediate. A delayed destroy would leave the piece in place
            // for the start to find.
            EngineObject.DestroyImmediate(GameObject.Find(piece));
        });

        _world.Start("Broken");
        // The extra steps show that the frames after a failed start do not bring the game flow to
        // life: the state is still Null afterwards.
        _world.Step(10);

        Assert.Contains($"Content fault in the game scene: {message}.", _world.Errors);
        Assert.Equal("the game flow", Managers.StartupFault);
        Assert.Equal(GameState.Null, Managers.Game.State);
        Assert.NotNull(GameObject.Find(FaultScreen.ObjectName));
    }

    [Fact]
    public void Analytics_that_answers_available_keeps_its_app_and_says_so()
    {
        _world.Start();
        // The answer about analytics arrives some frames after the start, so the message is not
        // there yet and appears only once the world has stepped.
        Assert.False(_world.Log.Contains("Analytics is initialised."));

        _world.Step(3);

        Assert.True(_world.Log.Contains("Analytics is initialised."));
        Assert.Same(AnalyticsApp.DefaultInstance, EngineObject.FindObjectOfType<Managers>()!.App);
    }

    [Fact]
    public void Analytics_without_its_dependencies_logs_the_status_and_the_game_runs_on()
    {
        // Set before Start so that the check begun by the start meets this status.
        AnalyticsService.Settings.Status = AnalyticsStatus.UnavailableMissing;

        _world.Start();
        _world.Step(3);

        Assert.True(_world.Log.Contains("Analytics is not initialised."));
        Assert.Contains("Could not resolve all analytics dependencies: UnavailableMissing", _world.Errors);
        Assert.Null(EngineObject.FindObjectOfType<Managers>()!.App);
        // The failed check leaves App null and logs an error, but the game flow is Ready all the
        // same.
        Assert.Equal(GameState.Ready, Managers.Game.State);
    }

    /// <summary>
    /// Stores a board and a collection that both differ from a fresh game, so a test can tell
    /// loaded data from defaults: codes 3, 12 and 20 on the fifteen slots, and code 5 collected on
    /// top of the default collection.
    /// </summary>
    void SaveProgress(bool isFirst)
    {
        _world.Store.SetBool("isFirst", isFirst);
        _world.Store.SetIntArray("Units", [3, 0, 12, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 20]);
        var collected = CollectionManager.DefaultCollection();
        collected[5] = true;
        _world.Store.SetIntBoolMap("Collection", collected);
    }

    [Fact]
    public void A_start_that_breaks_on_content_it_did_not_foresee_ends_at_the_fault_notice_naming_the_step()
    {
        _world.Context.Scenes.Register("Unwired", static scene =>
        {
            GameScene.Build(scene);
            var ui = GameObject.Find("UI")!.GetComponent<MainUIController>()!;
            // The main screen itself exists, so the check for missing pieces passes; the null part
            // inside it is only hit later, as a NullReferenceException. The with expression
            // changes this one member and keeps the others.
            ui.Fit(ui.Fitted with { ReadyUI = null! });
        });

        _world.Start("Unwired");

        Assert.Equal("the game flow", Managers.StartupFault);
        // Comparing the whole list fixes both the order and the number of errors: first the cause
        // with its exception, then the notice that the game cannot start.
        Assert.Equal(
            ["Content fault while setting up the game flow: NullReferenceException: Object reference not set to an instance of an object.",
             "The game cannot start: the game flow could not be set up (see the error above)."],
            _world.Errors);
        Assert.NotNull(GameObject.Find(FaultScreen.ObjectName));
    }
}
