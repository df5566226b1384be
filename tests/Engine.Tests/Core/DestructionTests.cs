/*
 * Checks when an object goes away and in what order its hooks run. Small behaviours ask for the
 * destruction inside a frame and note what happens in lists or frame numbers, which the tests read
 * after stepping a world. A request made during an update lets that frame finish before the object
 * goes, unless it is an immediate one. A delay is counted in game time from the frame of the
 * request, at sixty frames to the second.
 */
using Zorbel.Engine.Tests.Support;

namespace Zorbel.Engine.Tests.Core;

public class DestructionTests
{
    sealed class Journal : Behaviour, IUpdatable
    {
        public List<string>? Lines;
        public void Update() => Lines!.Add($"{Name} update {Time.FrameCount}");
        protected internal override void OnDisable() => Lines!.Add($"{Name} disable");
        protected internal override void OnDestroy() => Lines!.Add($"{Name} destroy");
    }

    sealed class Destroyer : Behaviour, IUpdatable
    {
        public GameObject? Target;
        public float Delay;
        public bool Immediately;
        public void Update()
        {
            if (Target is null) return;
            if (Immediately) DestroyImmediate(Target);
            else Destroy(Target, Delay);
            // Cleared so the request is made once; otherwise a delayed destroy would be asked for
            // again in the next frame.
            Target = null;
        }
    }

    static Journal Write(GameObject go, List<string> lines)
    {
        var journal = go.AddComponent<Journal>();
        journal.Lines = lines;
        return journal;
    }

    /// <summary>
    /// Immediate destruction comes before the victim's turn, giving 0 updates; at the end of the
    /// frame it has had 1. A delay of 0.5 s is 30 frames, so the victim updates in the frame of the
    /// request and in 30 more, 31 in all.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0)]
    [InlineData(false, 0f, 1)]
    [InlineData(false, 0.5f, 31)]
    public void Destruction_comes_at_once_at_the_end_of_the_frame_or_after_its_delay_in_game_time(bool immediately, float delay, int updatesAfterwards)
    {
        using var world = new TestWorld();
        var lines = new List<string>();
        // The destroyer updates before its victim in every frame.
        var destroyer = new GameObject("Destroyer").AddComponent<Destroyer>();
        var victim = new GameObject("Victim");
        Write(victim, lines);
        // Runs one frame without a target; its lines are then dropped, so the counts start with
        // the request.
        world.Step();
        lines.Clear();
        destroyer.Target = victim;
        destroyer.Delay = delay;
        destroyer.Immediately = immediately;

        world.Step(60);

        Assert.True(victim.IsDestroyed);
        Assert.Equal(updatesAfterwards, lines.Count(l => l.Contains("update")));
        Assert.Equal(["Victim disable", "Victim destroy"], lines.Where(l => !l.Contains("update")));
    }

    sealed class Timer : Behaviour, IUpdatable
    {
        public int StartFrame;
        public float Seconds;
        public int ResumedOn, DestroyedOn;

        public void Update()
        {
            // The wait and the destroy are asked for in the same frame, so both count from one
            // starting point.
            if (Time.FrameCount != StartFrame) return;
            StartCoroutine(Wait());
            var doomed = new GameObject("Doomed").AddComponent<DeathNote>();
            doomed.Timer = this;
            Destroy(doomed.GameObject, Seconds);
        }

        System.Collections.IEnumerator Wait()
        {
            yield return new WaitForSeconds(Seconds);
            ResumedOn = Time.FrameCount;
        }
    }

    sealed class DeathNote : Behaviour
    {
        public Timer? Timer;
        protected internal override void OnDestroy() => Timer!.DestroyedOn = Time.FrameCount;
    }

    /// <summary>
    /// The expected frame is the start frame plus sixty times the seconds: 7 + 180 = 187.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 31)]
    [InlineData(1, 3f, 181)]
    [InlineData(7, 3f, 187)]
    [InlineData(1, 10f, 601)]
    [InlineData(1, 0.1f, 7)]
    public void A_timed_destroy_ends_on_the_frame_a_wait_of_the_same_length_resumes(int startFrame, float seconds, int expectedFrame)
    {
        using var world = new TestWorld();
        var timer = new GameObject("Timer").AddComponent<Timer>();
        timer.StartFrame = startFrame;
        timer.Seconds = seconds;

        // Five spare frames let a slightly late resume or destroy show its own frame number
        // instead of 0.
        world.Step(expectedFrame + 5);

        Assert.Equal((expectedFrame, expectedFrame), (timer.ResumedOn, timer.DestroyedOn));
    }

    [Fact]
    public void A_destroyed_object_is_still_there_for_the_rest_of_its_frame_and_gone_in_the_next()
    {
        using var world = new TestWorld();
        var victim = new GameObject("Victim");
        var destroyer = new GameObject("Destroyer").AddComponent<Destroyer>();
        destroyer.Target = victim;
        var watcher = new GameObject("Watcher").AddComponent<Watcher>();
        watcher.Target = victim;
        world.Step();
        // The watcher looks in LateUpdate, after the request in Update but before the end of frame
        // 1, so the victim is still found.
        Assert.Equal([(1, false, true)], watcher.Seen);
        world.Step();
        Assert.Equal([(1, false, true), (2, true, false)], watcher.Seen);
    }

    sealed class Watcher : Behaviour, ILateUpdatable
    {
        public GameObject? Target;
        public List<(int Frame, bool Destroyed, bool Found)> Seen = new();
        public void LateUpdate() => Seen.Add((Time.FrameCount, Target!.IsDestroyed, GameObject.Find("Victim") is not null));
    }

    [Fact]
    public void Destroying_a_tree_disables_every_object_in_it_before_any_is_destroyed()
    {
        using var world = new TestWorld();
        var lines = new List<string>();
        var root = new GameObject("Root");
        var child = new GameObject("Child", root.Transform);
        var grandchild = new GameObject("Grandchild", child.Transform);
        foreach (var go in new[] { root, child, grandchild }) Write(go, lines);

        EngineObject.Destroy(root);
        world.Step();

        // Disabling goes from the deepest object up and destroying from the root down; update
        // lines are filtered out so that just this order is compared.
        Assert.Equal(
            ["Grandchild disable", "Child disable", "Root disable", "Root destroy", "Child destroy", "Grandchild destroy"],
            lines.Where(l => !l.Contains("update")));
    }
}
