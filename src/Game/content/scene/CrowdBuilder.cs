using Zorbel.Engine;
using Zorbel.Game.Runner;

namespace Zorbel.Game.Content;

/// <summary>The object "ChibiController": the crowd controller, an indicator as child 0 and the runner container as child 1.</summary>
public static class CrowdBuilder
{
    public static GameObject Build()
    {
        var crowd = new GameObject("ChibiController");
        _ = new GameObject("Indicator", crowd.Transform);
        _ = new GameObject("Chibis", crowd.Transform);
        crowd.AddComponent<ChibiController>();
        return crowd;
    }
}
