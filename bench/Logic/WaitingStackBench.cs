using System.Globalization;
using BenchmarkDotNet.Attributes;
using Zorbel.Game.Tables;

namespace Zorbel.Bench;

/// <summary>
/// A frame of the Ready screen with <see cref="Waiting"/> runners stacked on one spot of the road
/// ahead of the crowd. Waiting runners never meet each other, so the frame's cost grows with
/// their number, not with the number of pairs of them.
/// </summary>
[MemoryDiagnoser]
public class WaitingStackBench
{
    [Params(100, 300)]
    public int Waiting;

    BenchGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame();
        string stack = string.Join(",", Enumerable.Repeat("{ \"code\": 5, \"value\": 0, \"posX\": 0, \"posZ\": 20 }", Waiting));
        _game.Table(GameTables.StageData, string.Create(CultureInfo.InvariantCulture,
            $"{{ \"stages\": [ {{ \"num\": 0, \"roadSize\": 1, \"sources\": [{stack}], \"enemies\": [ {{ \"code\": 1, \"pos\": 0 }} ] }} ] }}"));
        _game.Start();
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void ReadyFrame() => _game.Tick();
}
