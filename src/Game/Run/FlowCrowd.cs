using Zorbel.Game.Flow;

namespace Zorbel.Game.Run;

/// <summary>The game flow's crowd under its own type, for the code that steers, counts or resets runners.</summary>
public static class FlowCrowd
{
    extension(GameManager game)
    {
        /// <summary>The crowd controller the flow found on the scene object "ChibiController", or null before.</summary>
        public ChibiController? ChibiController => game.Crowd as ChibiController;
    }
}
