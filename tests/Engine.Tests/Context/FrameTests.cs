/*
 * Checks the order in which a frame runs its parts, and that an exception in one hook is logged
 * while other behaviours carry on. Both tests use a Probe, whose hooks, coroutine and tween all
 * report through Hear. AddProbe and AddWallAt give it a picture to click and a box to overlap, so
 * pointer and trigger hooks fire too. The order test gathers everything in one shared list; the
 * failure test sets a good probe beside a throwing one and compares what they did.
 */
using System.Collections;
using System.Numerics;
using Zorbel.Engine.Tests.Support;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.UI;

namespace Zorbel.Engine.Tests.Context;

public class FrameTests
{
    /// <summary>
    /// A behaviour on a ray-catching picture at the screen centre that also carries a trigger
    /// overlapping a box beside it, and writes every hook it hears to <see cref="Heard"/>.
    /// With <see cref="Fails"/> naming a hook, that hook throws instead.
    /// </summary>
    sealed class Probe : Behaviour, IUpdatable, ILateUpdatable, ITriggerEnterHandler, IPointerClickHandler
    {
        public string Fails = "";
        public List<string> Heard = new();

        /// <summary>
        /// Throws before it records, so a failing hook leaves no entry in Heard. The hook's name in
        /// the message is what the failure test searches the log for.
        /// </summary>
        void Hear(string hook)
        {
            if (Fails == hook) throw new InvalidOperationException("boom in " + hook);
            Heard.Add(hook);
        }

        protected internal override void Awake() => Hear("Awake");
        protected internal override void OnEnable() => Hear("OnEnable");
        protected internal override void Start()
        {
            // Comes first, so a probe that fails in Start begins neither its coroutine nor its
            // tween.
            Hear("Start");
            StartCoroutine(EveryFrame());
            // Ten seconds outlast the few frames stepped here, so the tween never finishes during
            // a test.
            Transform.LocalMoveXTo(5f, 10f).OnUpdate(() => Hear("tween"));
        }
        public void Update() => Hear("Update");
        public void LateUpdate() => Hear("LateUpdate");
        public void OnTriggerEnter(Collider other) => Hear("OnTriggerEnter");
        public void OnPointerClick(PointerEventData eventData) => Hear("OnPointerClick");
        protected internal override void OnDisable() => Hear("OnDisable");
        protected internal override void OnDestroy() => Hear("OnDestroy");

        IEnumerator EveryFrame()
        {
            while (true)
            {
                // Yields before it reports, so nothing is heard from the coroutine in the frame
                // that runs Start.
                yield return null;
                Hear("coroutine");
            }
        }
    }

    static Probe AddProbe(Canvas canvas, string name, string fails = "")
    {
        var go = new GameObject(name, canvas.Transform);
        // Kept inactive while it is put together, so Awake and OnEnable run only at the activation
        // below, with Fails set and the other components in place.
        go.SetActive(false);
        go.Transform.LocalPosition = new Vector3(540f, 960f, 0f);
        go.AddComponent<RectTransform>().Size = new Vector2(200f, 200f);
        go.AddComponent<Image>();
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var probe = go.AddComponent<Probe>();
        probe.Fails = fails;
        go.SetActive(true);
        return probe;
    }

    /// <summary>
    /// The wall sits exactly on the probe, so the trigger overlaps it from the first physics step.
    /// Pass persistent when a scene load comes before that step.
    /// </summary>
    static void AddWallAt(Probe probe, bool persistent = false)
    {
        var wall = new GameObject("Wall").AddComponent<BoxCollider>();
        wall.Transform.Position = probe.Transform.Position;
        if (persistent) EngineObject.DontDestroyOnLoad(wall.GameObject);
    }

    /// <summary>
    /// The order test loads a scene within the frame it measures, so the canvas and the probe under
    /// it have to outlive the old scene.
    /// </summary>
    static Canvas PersistentCanvas(string name)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        return canvas;
    }

    [Fact]
    public void One_frame_runs_its_parts_in_the_documented_order()
    {
        using var world = new TestWorld();
        var heard = new List<string>();
        world.Context.Scenes.Register("Next", _ => heard.Add("scene load"));
        // Requested one step ahead: the step below passes without the load, which then falls into
        // the measured frame.
        world.Context.Scenes.LoadSceneAsync("Next", framesToLoad: 1);
        world.Step();

        var probe = AddProbe(PersistentCanvas("Canvas"), "Probe");
        AddWallAt(probe, persistent: true);
        // Awake and OnEnable were already heard inside AddProbe, so they are copied over before
        // the probe's list is replaced by the shared one.
        heard.AddRange(probe.Heard);
        probe.Heard = heard;
        world.Context.MainThread.Enqueue(() => heard.Add("main thread"));
        // The pointer position is half the picture's canvas position of (540, 960) on both axes;
        // change one and the other must follow.
        world.Context.Input.QueuePointerPress(new Vector2(270f, 480f));
        world.Context.Input.QueuePointerRelease(new Vector2(270f, 480f));
        world.Step(1);
        // Takes effect only at the end of the next frame, so the probe still gets a full Update to
        // LateUpdate before OnDisable and OnDestroy. That frame is also the first to hear the
        // coroutine and the tween.
        EngineObject.Destroy(probe.GameObject);
        world.Step(1);

        Assert.Equal([
            "Awake", "OnEnable",
            "scene load", "main thread", "Start", "OnPointerClick", "OnTriggerEnter", "Update", "LateUpdate",
            "Update", "coroutine", "tween", "LateUpdate", "OnDisable", "OnDestroy"], heard);
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("coroutine")]
    [InlineData("tween")]
    [InlineData("OnTriggerEnter")]
    [InlineData("OnPointerClick")]
    [InlineData("OnDisable")]
    [InlineData("OnDestroy")]
    public void A_hook_that_throws_is_logged_with_its_object_and_every_other_behaviour_s_frame_goes_on(string hook)
    {
        using var world = new TestWorld();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // The one drawn last is on top and takes the click.
        var good = AddProbe(canvas, "Good");
        var bad = AddProbe(canvas, "Bad", fails: hook);
        AddWallAt(bad);
        world.Context.Input.QueuePointerPress(new Vector2(270f, 480f));
        world.Context.Input.QueuePointerRelease(new Vector2(270f, 480f));
        // These three frames and the one after the destruction make the four updates counted
        // below. The coroutine and the tween are first heard a frame after Start, hence three of
        // each.
        world.Step(3);
        // In the OnDisable and OnDestroy rows the throw comes from this teardown, and it must end
        // in the log instead of reaching the test.
        bad.GameObject.SetActive(false);
        EngineObject.Destroy(bad.GameObject);
        world.Step();

        var failures = world.Context.Log.Errors.Where(l => l.Text.Contains("boom in " + hook)).ToList();
        Assert.NotEmpty(failures);
        // The line names the exception type, then the object and the component, so a maintainer
        // can find the failing behaviour from the log alone.
        Assert.All(failures, l => Assert.StartsWith("InvalidOperationException in Bad.Probe.", l.Text));
        // The failures have to be the only errors, so one throwing hook may not set off others.
        // Their number is left open, as a hook such as Update may throw in more than one frame.
        Assert.Equal(failures.Count, world.Context.Log.Errors.Count);
        Assert.Equal(4, good.Heard.Count(h => h == "Update"));
        Assert.Equal(4, good.Heard.Count(h => h == "LateUpdate"));
        Assert.Equal(3, good.Heard.Count(h => h == "coroutine"));
        Assert.Equal(3, good.Heard.Count(h => h == "tween"));
        Assert.Contains("OnTriggerEnter", good.Heard);
        Assert.True(bad.IsDestroyed);
    }
}
