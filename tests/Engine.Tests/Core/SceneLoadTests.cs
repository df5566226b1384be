/*
 * Checks how the scene registry behaves when a scene's builder or a listener throws, and when a
 * name is not registered. Builders are registered by name in world.Context.Scenes, a load runs the
 * builder, and then the SceneLoaded listeners and the operation's Completed listeners are told.
 * The tests collect those notices in a list, so both their presence and their order can be
 * compared.
 */
using Zorbel.Engine.Tests.Support;

namespace Zorbel.Engine.Tests.Core;

public class SceneLoadTests
{
    sealed class Ticker : Behaviour, IUpdatable
    {
        public int Frames;
        public void Update() => Frames++;
    }

    [Theory]
    [InlineData("builder")]
    [InlineData("scene-loaded")]
    [InlineData("load-completed")]
    public void A_failing_scene_builder_or_listener_is_logged_and_the_frames_go_on(string failing)
    {
        using var world = new TestWorld();
        var scenes = world.Context.Scenes;
        var heard = new List<string>();
        // The throw sits between the two objects, so a failing builder leaves Road behind half-way
        // and the later check on Road shows that it was taken down.
        scenes.Register("GameScene", _ =>
        {
            new GameObject("Road");
            if (failing == "builder") throw new InvalidOperationException("broken content");
            new GameObject("UI");
        });
        // The throwing listener is added before the recording one; "loaded GameScene" in the list
        // therefore proves that one failure does not silence the listeners after it. Completed is
        // set up the same way below.
        scenes.SceneLoaded += _ => { if (failing == "scene-loaded") throw new InvalidOperationException("broken content"); };
        scenes.SceneLoaded += s => heard.Add("loaded " + s.Name);
        var keeper = new GameObject("Keeper").AddComponent<Ticker>();
        // Keeper outlives the scene change, so its count of 5 after five steps shows that no frame
        // was lost to the exception.
        EngineObject.DontDestroyOnLoad(keeper.GameObject);
        var op = scenes.LoadSceneAsync("GameScene", framesToLoad: 2);
        op.Completed += _ => { if (failing == "load-completed") throw new InvalidOperationException("broken content"); };
        op.Completed += _ => heard.Add("completed");

        world.Step(5);

        Assert.True(op.IsDone);
        Assert.Equal(["loaded GameScene", "completed"], heard);
        Assert.Equal(5, keeper.Frames);
        // A builder that failed leaves nothing of its scene that would fail every frame.
        Assert.Equal(failing != "builder", GameObject.Find("Road") is not null);
        Assert.Equal(failing != "builder", GameObject.Find("UI") is not null);
        // Only a failed builder sets BuildFault; a failing listener is logged but leaves the built
        // scene standing and this null.
        Assert.Equal(failing == "builder" ? "the scene 'GameScene'" : null, scenes.BuildFault);
        var line = Assert.Single(world.Context.Log.Errors);
        Assert.Contains("broken content", line.Text);
        if (failing == "builder") Assert.Equal("The scene 'GameScene' could not be built (InvalidOperationException: broken content); what was built of it is taken down.", line.Text);
    }

    [Fact]
    public void A_failed_build_is_told_to_its_listeners_with_the_error_line_before_the_scene_counts_as_loaded()
    {
        using var world = new TestWorld();
        var scenes = world.Context.Scenes;
        var heard = new List<string>();
        scenes.Register("GameScene", _ => throw new OutOfMemoryException("no room for the pictures"));
        scenes.SceneBuildFailed += line => heard.Add("failed: " + line);
        scenes.SceneLoaded += s => heard.Add("loaded " + s.Name);

        scenes.LoadScene("GameScene");

        // A failed build still ends in SceneLoaded, so a listener that needs to know of the
        // failure hears of it first.
        Assert.Equal(["failed: The scene 'GameScene' could not be built (OutOfMemoryException: no room for the pictures); what was built of it is taken down.", "loaded GameScene"], heard);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_its_name_and_the_loaded_one_stays()
    {
        using var world = new TestWorld();
        world.Context.Scenes.Register("Boot", _ => new GameObject("Loader"));
        world.Context.Scenes.LoadScene("Boot");
        world.Context.Scenes.LoadScene("GameScen");
        var op = world.Context.Scenes.LoadSceneAsync("GameScen");
        // Gives a wrongly started load twenty frames to finish before IsDone is checked.
        world.Step(20);
        Assert.False(op.IsDone);
        Assert.Equal("Boot", world.Context.Scenes.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("Loader"));
        // One line for the direct load and one for the asynchronous one.
        Assert.Equal(2, world.Context.Log.Errors.Count(l => l.Text.Contains("'GameScen'")));
    }
}
