using BenchmarkDotNet.Attributes;
using Zorbel.Engine;
using Zorbel.Game.Flow;
using Zorbel.Game.MusicBox;

namespace Zorbel.Bench;

/// <summary>
/// One beat of the music box with all seven characters sounding: every character restarts its
/// clip, builds and starts a new dance sequence (killing the last), and the limiter looks the
/// mix up. The loud set of parts alternates takes, so even and odd beats both come up. Each
/// beat is measured with the frame that follows it (which drops the killed dances); the beat's
/// own cost is the difference to <see cref="Frame"/>, a frame of the sounding box without a beat.
/// The beat routine itself is stopped, so beats come only from the measurement.
/// </summary>
[MemoryDiagnoser]
public class MusicBoxBench
{
    const float FrameTime = 1f / 60f;

    EngineContext _context = null!;
    string _saveDirectory = null!;
    SoundUIController _box = null!;

    [GlobalSetup]
    public void Setup()
    {
        _saveDirectory = Path.Combine(Path.GetTempPath(), "zorbel-bench", Guid.NewGuid().ToString("N"));
        _context = EngineContext.Create(new EngineOptions { SaveDirectory = _saveDirectory });
        _box = MusicBoxScene.Open(_context);
        // Both beats' mixes once, so the limiter has met them before the measurement.
        for (int i = 0; i < 2; i++) BeatFrame();
        _box.StopMusic();
        if (_box.Units.Count(u => u!.On) != 7) throw new InvalidOperationException("Not all seven characters sound.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _context.Dispose();
        try { Directory.Delete(_saveDirectory, true); } catch (IOException) { }
    }

    [Benchmark(Baseline = true)]
    public void Frame() => _context.Tick(FrameTime);

    /// <summary>The work of one beat, as the beat routine does it, and the next frame.</summary>
    [Benchmark]
    public void BeatFrame()
    {
        _box.PlayUnits();
        Managers.Count += 1;
        _context.Tick(FrameTime);
    }
}
