/*
 * Checks the hook order of behaviours, the running of coroutines and the cloning of templates.
 * Instantiate runs Awake and OnEnable at once, while Start waits for the next step and comes
 * before the first Update. Small behaviours count or list their own calls, and the tests step a
 * world and read the results. A coroutine ends when its object is hidden or when its wait
 * condition throws. A clone copies the template as it stands at that moment, with inner references
 * turned to the clone's own tree.
 */
using System.Collections;
using System.Numerics;
using Zorbel.Engine.Tests.Support;

namespace Zorbel.Engine.Tests.Core;

public class LifecycleTests
{
    sealed class Recorder : Behaviour, IUpdatable
    {
        public List<string> Calls = new();
        public int Value;
        /// <summary>
        /// -1 tells a Start that did not run from one that read the default 0.
        /// </summary>
        public int ValueSeenAtStart = -1;
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() { Calls.Add("Start"); ValueSeenAtStart = Value; }
        public void Update() => Calls.Add("Update");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    sealed class Thrower : Behaviour, IUpdatable
    {
        public void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Handlers_run_in_order_and_start_sees_fields_set_after_instantiation()
    {
        using var world = new TestWorld();
        var template = GameObject.CreateTemplate("Runner");
        template.AddComponent<Recorder>();
        var clone = EngineObject.Instantiate(template);
        var rec = clone.GetComponent<Recorder>()!;
        // Awake and OnEnable have already run inside Instantiate; Start has not, so it still sees
        // this value.
        rec.Value = 7;
        Assert.Equal(["Awake", "OnEnable"], rec.Calls);
        world.Step();
        Assert.Equal(7, rec.ValueSeenAtStart);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], rec.Calls);
        // Hiding and showing runs OnDisable and OnEnable again, but Start is not repeated; the
        // destroy waits for the end of the step, so one last Update fits in.
        clone.SetActive(false);
        clone.SetActive(true);
        EngineObject.Destroy(clone);
        Assert.False(clone.IsDestroyed);
        world.Step();
        Assert.True(clone.IsDestroyed);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "Update", "OnDisable", "OnDestroy"], rec.Calls);
        // Hooks do not run on a template, so its own list stays empty.
        Assert.Empty(template.GetComponent<Recorder>()!.Calls);
    }

    sealed class Blinker : Behaviour, IUpdatable
    {
        public bool HideObject;
        public int Updates;

        protected internal override void Start()
        {
            // Switching off and on in the middle of starting could leave the behaviour listed for
            // updates twice or not at all, which the update count would show.
            if (HideObject) { GameObject.SetActive(false); GameObject.SetActive(true); }
            else { Enabled = false; Enabled = true; }
        }

        public void Update() => Updates++;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_behaviour_switched_off_and_on_inside_its_start_updates_once_a_frame(bool hideObject)
    {
        using var world = new TestWorld();
        var blinker = new GameObject("Screen").AddComponent<Blinker>();
        blinker.HideObject = hideObject;
        world.Step(3);
        Assert.Equal(3, blinker.Updates);
        blinker.Enabled = false;
        blinker.Enabled = true;
        world.Step(2);
        Assert.Equal(5, blinker.Updates);
    }

    [Fact]
    public void A_throwing_behaviour_is_logged_with_its_object_and_others_still_update()
    {
        using var world = new TestWorld();
        // Bad is added first, so its throw comes before Good's turn.
        new GameObject("Bad").AddComponent<Thrower>();
        var good = new GameObject("Good").AddComponent<Recorder>();
        world.Step();
        Assert.Contains("Update", good.Calls);
        Assert.Contains(world.Context.Log.Errors, l => l.Text.Contains("Bad") && l.Text.Contains("boom"));
    }

    sealed class Waiter : Behaviour
    {
        public int Scaled, Real;
        public IEnumerator WaitScaled() { yield return new WaitForSeconds(0.5f); Scaled++; }
        public IEnumerator WaitReal() { yield return new WaitForSecondsRealtime(0.5f); Real++; }
    }

    [Fact]
    public void Coroutines_wait_in_game_or_real_time_and_stop_when_hidden()
    {
        using var world = new TestWorld();
        var w = new GameObject("W").AddComponent<Waiter>();
        // At scale 0 game time stands still, so 30 steps finish the real wait of 0.5 s but add
        // nothing to the scaled one, which then needs 30 more at scale 1.
        Time.TimeScale = 0f;
        w.StartCoroutine(w.WaitScaled());
        w.StartCoroutine(w.WaitReal());
        world.Step(29);
        Assert.Equal(0, w.Real);
        world.Step(1);
        Assert.Equal((0, 1), (w.Scaled, w.Real));
        Time.TimeScale = 1f;
        world.Step(30);
        Assert.Equal(1, w.Scaled);

        w.StartCoroutine(w.WaitScaled());
        // Hiding ends the wait for good: showing the object again does not resume it, even after
        // 60 steps, twice the time it needed.
        w.GameObject.SetActive(false);
        w.GameObject.SetActive(true);
        world.Step(60);
        Assert.Equal(1, w.Scaled);
    }

    sealed class Quitter : Behaviour
    {
        public int StepsAfterStop;

        public IEnumerator StopAtOnce(bool hideObject)
        {
            // Stops the coroutine while its own first step is still going on, so the yield below
            // must lead nowhere.
            if (hideObject) GameObject.SetActive(false);
            else StopAllCoroutines();
            yield return null;
            StepsAfterStop++;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_coroutine_that_stops_itself_in_its_first_step_runs_no_further(bool hideObject)
    {
        using var world = new TestWorld();
        var quitter = new GameObject("Panel").AddComponent<Quitter>();
        var coroutine = quitter.StartCoroutine(quitter.StopAtOnce(hideObject));
        // Showing the panel again must not bring the stopped coroutine back.
        quitter.GameObject.SetActive(true);
        world.Step(3);
        Assert.Equal(0, quitter.StepsAfterStop);
        Assert.False(coroutine!.IsRunning);
        Assert.Equal(0, world.Context.RunningCoroutines);
    }

    sealed class Poller : Behaviour
    {
        public int Checks, Done;
        public IEnumerator WaitForThirdCheck()
        {
            // Counts each check and throws on the third, so the condition never turns true and
            // Done stays 0.
            yield return new WaitUntil(() => ++Checks == 3 ? throw new InvalidOperationException("lost the board") : false);
            Done++;
        }
    }

    [Fact]
    public void A_wait_until_condition_that_throws_ends_its_coroutine_with_a_line_and_the_frame_goes_on()
    {
        using var world = new TestWorld();
        var poller = new GameObject("Board").AddComponent<Poller>();
        var good = new GameObject("Good").AddComponent<Recorder>();
        poller.StartCoroutine(poller.WaitForThirdCheck());
        world.Step(5);
        // Five steps but 3 checks: after the throw the condition is not asked again.
        Assert.Equal((3, 0), (poller.Checks, poller.Done));
        Assert.Equal(0, world.Context.RunningCoroutines);
        Assert.Equal(5, good.Calls.Count(c => c == "Update"));
        Assert.Contains(world.Context.Log.Errors, l => l.Text.Contains("Board") && l.Text.Contains("lost the board"));
    }

    [Fact]
    public void Template_changed_at_run_time_gives_later_clones_the_change_and_remaps_inner_references()
    {
        using var world = new TestWorld();
        var template = GameObject.CreateTemplate("T");
        var child = new GameObject("Child", template.Transform);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        var holder = template.AddComponent<Holder>();
        holder.Target = child.Transform;
        holder.Tags.Add(1);
        var first = EngineObject.Instantiate(template);
        // Changed after the first clone, which keeps 0; the second is made later and gets 5.
        holder.Number = 5;
        var second = EngineObject.Instantiate(template);
        Assert.Equal(0, first.GetComponent<Holder>()!.Number);
        Assert.Equal(5, second.GetComponent<Holder>()!.Number);
        // The field pointed at the template's child and has to point at the clone's own child
        // instead.
        Assert.Same(second.Transform.GetChild(0), second.GetComponent<Holder>()!.Target);
        // The list is copied too: an entry added to the clone leaves the template's with its one.
        second.GetComponent<Holder>()!.Tags.Add(2);
        Assert.Single(holder.Tags);
        Assert.Equal(new Vector3(1, 2, 3), second.Transform.Find("Child")!.LocalPosition);
    }

    sealed class Holder : Behaviour
    {
        public Transform? Target;
        public int Number;
        public List<int> Tags = new();
    }

    sealed class Keeper : Behaviour
    {
        /// <summary>
        /// Readonly fields filled by their initialisers: a clone still needs its own collections
        /// with the template's entries.
        /// </summary>
        public readonly HashSet<Transform> Open = new();
        public readonly Dictionary<string, Transform> ByName = new(StringComparer.OrdinalIgnoreCase);
    }

    [Fact]
    public void Every_clone_gets_its_own_sets_and_dictionaries_pointing_into_its_own_tree()
    {
        using var world = new TestWorld();
        var template = GameObject.CreateTemplate("PopUps");
        var child = new GameObject("Settings", template.Transform);
        var keeper = template.AddComponent<Keeper>();
        keeper.Open.Add(child.Transform);
        keeper.ByName["Settings"] = child.Transform;

        var first = EngineObject.Instantiate(template).GetComponent<Keeper>()!;
        var second = EngineObject.Instantiate(template).GetComponent<Keeper>()!;
        first.Open.Clear();
        // The lower-case key matches because the clone's dictionary keeps the comparer that
        // ignores case; the same goes for SETTINGS below.
        first.ByName.Remove("settings");

        // Emptying the first clone's collections must not touch the template's or the second
        // clone's.
        Assert.Equal([child.Transform], keeper.Open);
        Assert.Same(second.Transform.GetChild(0), Assert.Single(second.Open));
        Assert.Same(second.Transform.GetChild(0), second.ByName["SETTINGS"]);
        Assert.Empty(first.ByName);
    }
}
