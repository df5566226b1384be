using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Runner;

namespace Zorbel.Game.Content;

/// <summary>
/// "Sources/5", a runner waiting on the road, tagged "StageChibi". It stays off the crowd's
/// layer, because the crowd ignores collisions within its own layer and would never meet it.
/// </summary>
internal static class WaitingRunnerTemplate
{
    public const string Path = "Sources/5";

    public static GameObject Build()
    {
        var figure = RunnerTemplate.BuildFigure("StageChibi", "StageChibi", new Vector3(0.8f, 1f, 0.8f));
        figure.AddComponent<StageChibi>();
        return figure;
    }
}
