/*
 * Checks that scene loading survives faulty content and unknown names: the fault is logged and the
 * frames keep running. The first test throws from one of three places in a load, chosen by its
 * argument, and a Ticker on a kept object counts the frames that still ran.
 */
using Zorbel.Engine.Tests.Support;

namespace Zorbel.Engine.Tests.Scenes;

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
        scenes.Register("GameScene", _ =>
        {
            // Built before the throw, so it must survive a failed builder, while UI below must
            // then be absent.
            new GameObject("Road");
            if (failing == "builder") throw new InvalidOperationException("broken content");
            new GameObject("UI");
        });
        // The throwing listener is added ahead of the recording one; if its exception stopped the
        // event, the second would stay silent.
        scenes.SceneLoaded += _ => { if (failing == "scene-loaded") throw new InvalidOperationException("broken content"); };
        scenes.SceneLoaded += s => heard.Add("loaded " + s.Name);
        var keeper = new GameObject("Keeper").AddComponent<Ticker>();
        // Keeps the ticker through the scene change, so its count can cover all five steps.
        EngineObject.DontDestroyOnLoad(keeper.GameObject);
        var op = scenes.LoadSceneAsync("GameScene", framesToLoad: 2);
        op.Completed += _ => { if (failing == "load-completed") throw new InvalidOperationException("broken content"); };
        op.Completed += _ => heard.Add("completed");

        world.Step(5);

        Assert.True(op.IsDone);
        Assert.Equal(["loaded GameScene", "completed"], heard);
        Assert.Equal(5, keeper.Frames);
        Assert.NotNull(GameObject.Find("Road"));
        Assert.Equal(failing != "builder", GameObject.Find("UI") is not null);
        var line = Assert.Single(world.Context.Log.Errors);
        Assert.Contains("broken content", line.Text);
        if (failing == "builder") Assert.Contains("'GameScene'", line.Text);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_its_name_and_the_loaded_one_stays()
    {
        using var world = new TestWorld();
        world.Context.Scenes.Register("Boot", _ => new GameObject("Loader"));
        world.Context.Scenes.LoadScene("Boot");
        world.Context.Scenes.LoadScene("GameScen");
        var op = world.Context.Scenes.LoadSceneAsync("GameScen");
        world.Step(20);
        Assert.False(op.IsDone);
        Assert.Equal("Boot", world.Context.Scenes.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("Loader"));
        // One line for each of the two refused calls, direct and asynchronous.
        Assert.Equal(2, world.Context.Log.Errors.Count(l => l.Text.Contains("'GameScen'")));
    }
}
