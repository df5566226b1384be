using BenchmarkDotNet.Attributes;
using Zorbel.Engine;
using Zorbel.Game.Run;

namespace Zorbel.Bench;

/// <summary>
/// Frames of the run in the game scene itself: a crowd of <see cref="Runners"/> hopping along a
/// road of <see cref="RoadObjects"/> objects of every kind (gates, moving and rotating obstacles
/// with saws, jump pads, waiting runners, enemy groups, spiked blocks) that scrolls at 12 units
/// per second. The road is put back every two seconds before anything reaches the crowd, so every
/// frame is a frame of the run. <see cref="RunningFrame"/> is a quiet frame; in
/// <see cref="FormationFrame"/> the crowd loses or gains a runner each frame, so the whole
/// formation is laid out anew every frame, the worst case. Comparing the sizes shows whether the
/// trigger work grows with runners × objects.
/// </summary>
[MemoryDiagnoser]
public class RunBench
{
    const float FrameTime = 1f / 60f;

    [Params(100, 300)]
    public int Runners;

    [Params(10, 40)]
    public int RoadObjects;

    EngineContext _context = null!;
    string _saveDirectory = null!;
    Transform _road = null!;
    ChibiController _crowd = null!;
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _saveDirectory = Path.Combine(Path.GetTempPath(), "zorbel-bench", Guid.NewGuid().ToString("N"));
        _context = EngineContext.Create(new EngineOptions { SaveDirectory = _saveDirectory });
        (_crowd, _road) = RunScene.Start(_context, Runners, RoadObjects);
        Console.WriteLine($"// {_context.Physics.ColliderCount} colliders, {_context.Tweens.ActiveCount} tweens, {_road.ChildCount - 2} road objects");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _context.Dispose();
        try { Directory.Delete(_saveDirectory, true); } catch (IOException) { }
    }

    [Benchmark]
    public void RunningFrame()
    {
        KeepTheRoadAhead();
        _context.Tick(FrameTime);
    }

    [Benchmark]
    public void FormationFrame()
    {
        KeepTheRoadAhead();
        _crowd.CreateChibi(_frame % 2 == 0 ? Runners - 1 : Runners);
        _context.Tick(FrameTime);
    }

    void KeepTheRoadAhead() => RunScene.KeepTheRoadAhead(_road, ++_frame);
}
