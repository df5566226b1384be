/*
 * Measures the engine's frame cost on a synthetic scene that never runs out of work. Setup builds
 * the objects, coroutines and tweens in one engine context and ticks it until they are all under
 * way. Both benchmarks then advance that same context, so the scene moves on from call to call
 * instead of starting over. Frame runs the whole tick, TweensOnly just the tween step.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorbel.Engine;
using Zorbel.Engine.Tweening;

namespace Zorbel.Bench;

/// <summary>
/// One whole frame of a busy scene: 1,000 live objects with a per-frame behaviour each, 100 of
/// them running a coroutine, and 300 endless tweens (moves, turns, scales, colour fades and
/// sequences with callbacks). Once running, tweens and coroutines must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameBench
{
    const int Objects = 1000;
    const int Coroutines = 100;
    /// <summary>
    /// Setup puts tween i on object i * 3, so three times this number must not exceed Objects; the
    /// last one lands on object 897.
    /// </summary>
    const int Tweens = 300;
    const float FrameTime = 1f / 60f;

    EngineContext _context = null!;

    sealed class Drifter : Behaviour, IUpdatable
    {
        public float Speed;

        public void Update() => Transform.LocalPosition += new Vector3(0, 0, Speed * Time.DeltaTime);
    }

    sealed class Pulser : Behaviour
    {
        /// <summary>
        /// One wait object shared by all Pulsers, so a beat creates no new one.
        /// </summary>
        static readonly WaitForSeconds Pause = new(0.25f);
        public int Beats;

        protected internal override void Start() => StartCoroutine(Beat());

        IEnumerator Beat()
        {
            // Never ends, so the number of running coroutines stays constant. Each round resumes
            // once after a frame and once after a timed wait.
            while (true)
            {
                Beats++;
                yield return null;
                yield return Pause;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _context = EngineContext.Create();
        // The fixed seed gives the same positions and speeds in each run, which keeps results
        // comparable.
        var random = new Random(11);
        var root = new GameObject("Scene").Transform;
        var transforms = new Transform[Objects];
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject($"Object {i}", root);
            go.Transform.LocalPosition = new Vector3(random.Next(-20, 20), 0, random.Next(0, 300));
            go.AddComponent<Drifter>().Speed = random.Next(1, 5);
            if (i < Coroutines) go.AddComponent<Pulser>();
            transforms[i] = go.Transform;
        }
        int callbacks = 0;
        for (int i = 0; i < Tweens; i++)
        {
            var t = transforms[i * 3];
            // The remainder deals the five kinds out evenly, 60 of each.
            switch (i % 5)
            {
                case 0: t.LocalMoveXTo(4f, 1f).SetLoops(-1, LoopType.Yoyo); break;
                case 1: t.LocalRotateTo(new Vector3(0, 360, 0), 2.5f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1); break;
                case 2: t.ScaleTo(1.2f, 0.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo); break;
                case 3:
                    var sprite = t.GameObject.AddComponent<SpriteRenderer>();
                    sprite.FadeTo(0.2f, 0.7f).SetLoops(-1, LoopType.Yoyo);
                    break;
                default:
                    // Join runs beside the tween appended before it, so one pass lasts 0.15 + 0.15
                    // = 0.3 s, with the callback between the halves.
                    _context.Tweens.Sequence()
                        .Append(t.ScaleYTo(0.6f, 0.15f).SetEase(Ease.InOutQuad))
                        .Join(t.LocalMoveYTo(0.35f, 0.15f).SetEase(Ease.InOutQuad))
                        .AppendCallback(() => callbacks++)
                        .Append(t.LocalMoveYTo(0f, 0.15f).SetEase(Ease.InOutQuad))
                        .Join(t.ScaleYTo(1f, 0.15f).SetEase(Ease.InOutQuad))
                        .SetLoops(-1, LoopType.Yoyo);
                    break;
            }
        }
        // Two seconds of warm-up: apart from the 2.5 s turn, each kind of tween has finished a
        // pass at least once before measuring.
        for (int i = 0; i < 120; i++) _context.Tick(FrameTime);
        Console.WriteLine($"// {_context.Tweens.ActiveCount} tweens, {_context.RunningCoroutines} coroutines");
    }

    [GlobalCleanup]
    public void Cleanup() => _context.Dispose();

    [Benchmark]
    public void Frame() => _context.Tick(FrameTime);

    /// <summary>
    /// Bypasses the tick, so behaviours and coroutines stand still and cost nothing here.
    /// </summary>
    [Benchmark]
    public void TweensOnly() => _context.Tweens.Step(FrameTime, FrameTime);
}
