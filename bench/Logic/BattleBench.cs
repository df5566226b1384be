using BenchmarkDotNet.Attributes;
using Zorbel.Engine;

namespace Zorbel.Bench;

/// <summary>
/// Frames of a battle of 15 against 15 in the game scene (see <see cref="BattleScene"/>). The
/// whole frame is measured (the engine's tick); the game's part of it must stay under a millisecond.
/// </summary>
[MemoryDiagnoser]
public class BattleBench
{
    const float FrameTime = 1f / 60f;

    EngineContext _context = null!;
    string _saveDirectory = null!;

    [GlobalSetup]
    public void Setup()
    {
        _saveDirectory = Path.Combine(Path.GetTempPath(), "zorbel-bench", Guid.NewGuid().ToString("N"));
        _context = EngineContext.Create(new EngineOptions { SaveDirectory = _saveDirectory });
        BattleScene.Start(_context, fight: true);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _context.Dispose();
        try { Directory.Delete(_saveDirectory, true); } catch (IOException) { }
    }

    [Benchmark]
    public void BattleFrame() => _context.Tick(FrameTime);
}
