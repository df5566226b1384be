using Zorbel.Engine;

namespace Zorbel.StandIns.Tests.Support;

/// <summary>An engine context with no game in it, stepped at a fixed frame time, for the stand-ins on their own.</summary>
public sealed class StandInWorld : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public EngineContext Context { get; } = EngineContext.Create();

    public IEnumerable<string> Errors => Context.Log.Errors.Select(static l => l.Text);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Context.Tick(FrameTime);
    }

    public void Dispose() => Context.Dispose();
}
