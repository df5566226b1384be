using Zorbel.Engine;

namespace Zorbel.Game.UI;

/// <summary>The main screen on the scene object "UI": it shows and plays what each game state calls for.</summary>
public sealed class MainUIController : Behaviour
{
    /// <summary>Shows the screens and starts the music of the current game state; called after every change of state.</summary>
    public void ChangeUI()
    {
    }

    /// <summary>Refreshes the gold label; called whenever the gold changes.</summary>
    public void ChangeGoldText()
    {
    }

    /// <summary>Refreshes the stage label; called at every entry to Ready.</summary>
    public void ChangeStageText()
    {
    }
}
