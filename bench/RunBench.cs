using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorbel.Engine;
using Zorbel.Game.Content;
using Zorbel.Game.Core;
using Zorbel.Game.Runner;
using static Zorbel.Game.Core.Protocol;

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
    const int FramesBeforeReset = 120;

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
        GameContent.Register(_context);
        _context.Resources.Register("Json/StageData", () => new TextAsset(StageTable(RoadObjects)));
        _context.Scenes.LoadScene(GameContent.StartScene);
        _context.Tick(FrameTime);

        _crowd = Managers.Game.ChibiController!;
        _road = GameObject.Find("Road")!.Transform;
        _crowd.CreateChibi(Runners);
        for (int i = 0; i < 40; i++) _context.Tick(FrameTime);
        _context.Input.QueuePointerPress(new Vector2(270f, 480f));
        _context.Tick(FrameTime);
        _context.Input.QueuePointerRelease(new Vector2(270f, 480f));
        for (int i = 0; i < 60; i++) _context.Tick(FrameTime);
        if (Managers.Game.State != GameState.Running || _crowd.ChibiCount != Runners)
            throw new InvalidOperationException($"The run did not start as planned: {Managers.Game.State}, {_crowd.ChibiCount} runners.");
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

    void KeepTheRoadAhead()
    {
        if (++_frame % FramesBeforeReset == 0) _road.Position = Vector3.Zero;
    }

    /// <summary>One long stage whose objects begin well ahead of the crowd, a mix like the later stages of the game.</summary>
    static string StageTable(int count)
    {
        int[] codes = [1, 1, 2, 3, 4, 5, 6, 7];
        var sources = new List<string>();
        for (int i = 0; i < count; i++)
        {
            int code = codes[i % codes.Length];
            float x = code switch { 1 => i % 2 == 0 ? -2.2f : 2.2f, 5 => -1.5f + i % 3 * 1.5f, 7 => i % 2 == 0 ? -2f : 2f, _ => 0f };
            int value = code switch { 1 => 5, 3 => 1, 6 => 4, _ => 0 };
            float z = 30f + i * 150f / count;
            sources.Add(string.Create(CultureInfo.InvariantCulture, $"{{ \"code\": {code}, \"value\": {value}, \"posX\": {x}, \"posZ\": {z} }}"));
        }
        return "{ \"stages\": [ { \"num\": 0, \"roadSize\": 4, \"sources\": [" + string.Join(",", sources)
            + "], \"enemies\": [ { \"code\": 1, \"pos\": 0 } ] } ] }";
    }
}
