using Zorbel.Engine;

namespace Zorbel.Game.Runner;

/// <summary>The crowd of runners on the scene object "ChibiController"; its second child holds the runners.</summary>
public sealed class ChibiController : Behaviour
{
    /// <summary>Runners counted in the container at the last per-frame check.</summary>
    public int ChibiCount;

    /// <summary>Resets the crowd for a new stage; called by the game flow at every entry to Ready.</summary>
    public void Init()
    {
    }
}
