/*
 * Pins down how the two singleton bases find, make and keep their Instance, using two empty
 * component types declared here. The plain one is looked up in the scene or made on demand; the
 * persistent one claims the instance as soon as its component is added. Tests that place
 * components do so before reading Instance, because reading it with none placed creates one.
 */
using Zorbel.Engine;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.Flow;

public sealed class SingletonTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    public sealed class Board : Singleton<Board>;

    public sealed class Service : SingletonPersistent<Service>;

    [Fact]
    public void A_scene_singleton_is_the_one_in_the_scene()
    {
        var placed = new GameObject("Board").AddComponent<Board>();

        Assert.Same(placed, Board.Instance);
        Assert.Same(placed, Board.Instance);
    }

    [Fact]
    public void A_missing_singleton_is_made_on_a_hidden_object_outside_the_scene_content()
    {
        var made = Board.Instance;

        Assert.Equal(HideFlags.HideAndDontSave, made.GameObject.HideFlags);
        Assert.DoesNotContain(made.GameObject, _world.Context.Scenes.ActiveScene.GetRootGameObjects());
    }

    [Fact]
    public void Two_singletons_in_the_scene_are_reported_and_the_first_is_used()
    {
        // Creation order decides which is used: the component added first is expected back.
        var first = new GameObject("A").AddComponent<Board>();
        _ = new GameObject("B").AddComponent<Board>();

        Assert.Same(first, Board.Instance);
        Assert.Contains("There is more than one Board in the scene.", _world.Errors);
    }

    [Fact]
    public void A_persistent_singleton_claims_the_instance_survives_scene_loads_and_removes_later_duplicates()
    {
        var first = new GameObject("First").AddComponent<Service>();
        // The line is logged before any frame or any read of Instance, so adding the component is
        // enough to make the claim.
        Assert.True(_world.Log.Contains("set First DontDestroyOnLoad"));

        var duplicate = new GameObject("Second").AddComponent<Service>();
        _world.Step();

        Assert.Same(first, Service.Instance);
        Assert.True(duplicate.GameObject.IsDestroyed);
        // Start brings in the game scene, so the checks after it show the instance outliving a
        // scene change.
        _world.Start();
        Assert.False(first.IsDestroyed);
        Assert.Same(first, Service.Instance);
    }
}
