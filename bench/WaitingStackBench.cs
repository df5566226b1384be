using System.Globalization;
using BenchmarkDotNet.Attributes;
using Zorbel.Engine;
using Zorbel.Game.Content;

namespace Zorbel.Bench;

/// <summary>
/// A frame of the Ready screen with <see cref="Waiting"/> runners stacked on one spot of the road
/// ahead of the crowd. Waiting runners never meet each other, so the frame's cost grows with
/// their number, not with the number of pairs of them.
/// </summary>
[MemoryDiagnoser]
public class WaitingStackBench
{
    const float FrameTime = 1f / 60f;

    [Params(100, 300)]
    public int Waiting;

    EngineContext _context = null!;
    string _saveDirectory = null!;

    [GlobalSetup]
    public void Setup()
    {
        _saveDirectory = Path.Combine(Path.GetTempPath(), "zorbel-bench", Guid.NewGuid().ToString("N"));
        _context = EngineContext.Create(new EngineOptions { SaveDirectory = _saveDirectory });
        GameContent.Register(_context);
        string stack = string.Join(",", Enumerable.Repeat("{ \"code\": 5, \"value\": 0, \"posX\": 0, \"posZ\": 20 }", Waiting));
        string table = string.Create(CultureInfo.InvariantCulture,
            $"{{ \"stages\": [ {{ \"num\": 0, \"roadSize\": 1, \"sources\": [{stack}], \"enemies\": [ {{ \"code\": 1, \"pos\": 0 }} ] }} ] }}");
        _context.Resources.Register("Json/StageData", () => new TextAsset(table));
        _context.Scenes.LoadScene(GameContent.StartScene);
        _context.Tick(FrameTime);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _context.Dispose();
        try { Directory.Delete(_saveDirectory, true); } catch (IOException) { }
    }

    [Benchmark]
    public void ReadyFrame() => _context.Tick(FrameTime);
}
