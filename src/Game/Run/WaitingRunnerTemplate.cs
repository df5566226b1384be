using System.Numerics;
using Zorbel.Engine;

namespace Zorbel.Game.Run;

/// <summary>
/// "Sources/5", a runner waiting on the road, tagged "StageChibi", on the waiting runners' layer,
/// which meets the crowd's layer alone: the crowd ignores collisions within its own layer, and
/// waiting runners have no business with each other or with the road's objects.
/// </summary>
internal static class WaitingRunnerTemplate
{
    public const string Path = "Sources/5";

    public static GameObject Build()
    {
        var figure = RunnerTemplate.BuildFigure("StageChibi", "StageChibi", new Vector3(0.8f, 1f, 0.8f));
        figure.Layer = ChibiController.WaitingLayer;
        figure.AddComponent<StageChibi>();
        return figure;
    }
}
