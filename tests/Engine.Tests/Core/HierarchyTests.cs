/*
 * Checks how objects hang together in a tree and in scenes: placement under moving parents,
 * sibling order, searches, scene loads, timed destruction and resource lookup. Apart from the
 * plain rotation test, each test opens its own TestWorld, builds a few objects and reads the
 * result back. Where time matters the test steps the world by hand; LoadScene, SetActive and
 * reparenting are checked without a step. Positions are compared with a small tolerance, since
 * they pass through float rotations and scales.
 */
using System.Numerics;
using Zorbel.Engine.Tests.Support;

namespace Zorbel.Engine.Tests.Core;

public class HierarchyTests
{
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Reparenting_keeps_or_resets_the_world_placement()
    {
        using var world = new TestWorld();
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);

        var kept = new GameObject("Kept");
        kept.Transform.Position = new Vector3(1, 2, 3);
        // Parent is moved, turned and doubled in size, so the local placement has to change for
        // the world position to stay at (1, 2, 3).
        kept.Transform.SetParent(parent.Transform, worldPositionStays: true);
        AssertNear(new Vector3(1, 2, 3), kept.Transform.Position);

        var reset = new GameObject("Reset");
        reset.Transform.LocalPosition = new Vector3(0, 0, 1);
        reset.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // +z of a parent turned 90° about y points along +x, doubled by its scale.
        AssertNear(new Vector3(12, 0, 0), reset.Transform.Position);
        // Kept took index 0, so a newly attached child goes to the end.
        Assert.Equal(1, reset.Transform.GetSiblingIndex());
    }

    /// <summary>
    /// The reads between the moves must make no difference: a position remembered from an earlier
    /// read would be stale once an ancestor moves again. The four cases read none, either or both.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_grandchild_follows_every_move_of_its_grandparent_whatever_was_read_between(bool readParent, bool readGrandchild)
    {
        using var world = new TestWorld();
        var top = new GameObject("Top");
        var middle = new GameObject("Middle");
        var bottom = new GameObject("Bottom");
        middle.Transform.SetParent(top.Transform, worldPositionStays: false);
        bottom.Transform.SetParent(middle.Transform, worldPositionStays: false);
        bottom.Transform.LocalPosition = new Vector3(0, 1, 0);
        AssertNear(new Vector3(0, 1, 0), bottom.Transform.Position);

        top.Transform.Position = new Vector3(5, 0, 0);
        if (readParent) AssertNear(new Vector3(5, 0, 0), middle.Transform.Position);
        if (readGrandchild) AssertNear(new Vector3(5, 1, 0), bottom.Transform.Position);
        top.Transform.Position = new Vector3(7, 0, 0);
        middle.Transform.LocalScale = new Vector3(3, 3, 3);

        // The scale of 3 stretches the local offset (0, 1, 0) to a height of 3, and the top adds
        // its x of 7.
        AssertNear(new Vector3(7, 3, 0), bottom.Transform.Position);
    }

    [Fact]
    public void Euler_angles_round_trip_and_turn_the_way_the_game_expects()
    {
        var q = Rotations.Euler(20, 0, 0);
        AssertNear(new Vector3(20, 0, 0), Rotations.ToEuler(q));
        Assert.True(Rotations.Forward(q).Y < 0, "a positive x angle looks down");
        // Angles are in degrees and the unrotated forward is +z, so a quarter turn about y must
        // give +x.
        AssertNear(Vector3.UnitX, Rotations.Forward(Rotations.Euler(0, 90, 0)));
    }

    [Fact]
    public void Find_by_name_path_and_type_sees_only_active_objects_unless_asked()
    {
        using var world = new TestWorld();
        var root = new GameObject("Scroll View");
        var viewport = new GameObject("Viewport", root.Transform);
        var content = new GameObject("Content", viewport.Transform);
        content.AddComponent<Marker>();
        // A path on a transform starts below it, while GameObject.Find takes a bare name or a path
        // that begins with the root's name.
        Assert.Same(content.Transform, root.Transform.Find("Viewport/Content"));
        Assert.Same(content, GameObject.Find("Content"));
        Assert.Same(content, GameObject.Find("Scroll View/Viewport/Content"));

        // Content's own flag is untouched, yet it counts as inactive because an ancestor is
        // hidden.
        viewport.SetActive(false);
        Assert.Null(GameObject.Find("Content"));
        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.NotNull(root.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Empty(EngineObject.FindObjectsOfType<Marker>());
        Assert.Single(EngineObject.FindObjectsOfType<Marker>(includeInactive: true));
        Assert.Same(root, content.GetComponentInParent<Transform>()!.Root.GameObject);
    }

    [Fact]
    public void Hidden_and_persistent_objects_survive_a_scene_load_while_the_rest_goes()
    {
        using var world = new TestWorld();
        var scenes = world.Context.Scenes;
        scenes.Register("A", _ => new GameObject("InA"));
        scenes.Register("B", _ => new GameObject("InB"));
        var loaded = new List<string>();
        scenes.SceneLoaded += s => loaded.Add(s.Name);
        scenes.LoadScene("A");
        var keeper = new GameObject("Keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        var hidden = new GameObject("Hidden") { HideFlags = HideFlags.HideAndDontSave };
        // Fetched while scene A is loaded, because a lookup after the switch could not reach it.
        var inA = GameObject.Find("InA")!;

        scenes.LoadScene("B");
        Assert.True(inA.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.False(hidden.IsDestroyed);
        // Hidden is alive but left out of the search by name.
        Assert.Null(GameObject.Find("Hidden"));
        Assert.NotNull(GameObject.Find("InB"));
        Assert.Equal(["A", "B"], loaded);
    }

    [Fact]
    public void An_async_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        using var world = new TestWorld();
        world.Context.Scenes.Register("Game", _ => new GameObject("GameRoot"));
        var op = world.Context.Scenes.LoadSceneAsync("Game", framesToLoad: 5);
        op.AllowSceneActivation = false;
        // Twenty steps are far more than the 5 loading frames, so it is the activation flag that
        // holds the load; the scene's content is not built until it is allowed.
        world.Step(20);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Null(GameObject.Find("GameRoot"));
        op.AllowSceneActivation = true;
        world.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(GameObject.Find("GameRoot"));
    }

    [Fact]
    public void Delayed_destruction_counts_game_time()
    {
        using var world = new TestWorld();
        var go = new GameObject("Timed");
        EngineObject.Destroy(go, 0.5f);
        // Half a second is 30 frames of 1/60 s: 29 are too few and the 30th ends it.
        world.Step(29);
        Assert.False(go.IsDestroyed);
        world.Step(1);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void A_missing_resource_logs_its_path_and_returns_null()
    {
        using var world = new TestWorld();
        world.Context.Resources.Register("Zorbel/7", () => new TextAsset("seven"));
        world.Context.Resources.Register("Zorbel/3", () => new TextAsset("three"));
        Assert.Equal("7", Resources.Load<TextAsset>("Zorbel/7")!.Name);
        // Registered as 7 then 3 but listed as 3, 7; each name comes from the path, not from the
        // text.
        Assert.Equal(["3", "7"], Resources.LoadAll<TextAsset>("Zorbel").Select(t => t.Name));
        Assert.Null(Resources.Load<TextAsset>("Sources/99"));
        Assert.True(world.Context.Log.Contains("Sources/99", LogLevel.Error));
    }

    /// <summary>
    /// Out-of-range indexes are clamped: 99 puts B last among three and -5 puts it first.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "B,A,C")]
    [InlineData(false, 99, "A,C,B")]
    [InlineData(true, 0, "B,A,C")]
    [InlineData(true, -5, "B,A,C")]
    [InlineData(true, 2, "A,C,B")]
    public void Sibling_order_can_be_changed_among_children_and_among_the_roots_of_a_scene(bool roots, int index, string order)
    {
        using var world = new TestWorld();
        // With no parent the three objects become roots of the active scene, and the same index
        // call orders those.
        var parent = roots ? null : new GameObject("Parent").Transform;
        var objects = new[] { "A", "B", "C" }.Select(n => new GameObject(n, parent)).ToList();

        objects[1].Transform.SetSiblingIndex(index);

        var now = roots
            ? world.Context.Scenes.ActiveScene.GetRootGameObjects().Select(g => g.Name)
            : parent!.Children.Select(t => t.Name);
        Assert.Equal(order, string.Join(",", now));
        Assert.Equal(order.Split(',').ToList().IndexOf("B"), objects[1].Transform.GetSiblingIndex());
    }

    /// <summary>Leaves its parent when it is hidden, as a pooled object going back to its pool does.</summary>
    sealed class Leaver : Behaviour
    {
        public int Disabled;
        protected internal override void OnDisable()
        {
            Disabled++;
            // Changes the parent's list of children while the parent is still going through them.
            if (Transform.Parent is not null) Transform.SetParent(null);
        }
    }

    [Fact]
    public void Hiding_a_parent_disables_every_child_even_when_one_leaves_it_meanwhile()
    {
        using var world = new TestWorld();
        var parent = new GameObject("Pool");
        var leavers = Enumerable.Range(0, 3).Select(i => new GameObject("Item" + i, parent.Transform).AddComponent<Leaver>()).ToList();

        parent.SetActive(false);

        // If the walk read the live list, Item0's leaving would move Item1 into its place and the
        // walk would skip it.
        Assert.All(leavers, l => Assert.Equal(1, l.Disabled));
        Assert.All(leavers, l => Assert.Null(l.Transform.Parent));
        // Out of the hidden parent, each is a root whose own flag is still set, so it is active
        // again.
        Assert.All(leavers, l => Assert.True(l.IsActiveAndEnabled));
    }

    sealed class Marker : Behaviour { }
}
