/*
 * Gives an engine test its own context over a uniquely named save folder, advances it by whole
 * frames, and removes both on disposal.
 */
namespace Zorbel.Engine.Tests.Support;

/// <summary>A fresh context with a temporary save folder; steps frames of exactly 1/60 s.</summary>
public sealed class TestWorld : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public TestWorld(int width = 540, int height = 960)
    {
        SaveDirectory = Path.Combine(Path.GetTempPath(), "zorbel-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(SaveDirectory);
        Context = EngineContext.Create(new EngineOptions { SaveDirectory = SaveDirectory, ScreenWidth = width, ScreenHeight = height });
    }

    public EngineContext Context { get; }
    public string SaveDirectory { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Context.Tick(FrameTime);
    }

    public void Dispose()
    {
        Context.Dispose();
        // Comes after the context is disposed; an IOException leaves the folder behind rather than
        // failing the test.
        try { Directory.Delete(SaveDirectory, true); } catch (IOException) { }
    }
}
