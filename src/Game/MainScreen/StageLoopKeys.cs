using Zorbel.Engine;
using Zorbel.Engine.UI;

namespace Zorbel.Game.MainScreen;

/// <summary>
/// The keys of the stage loop's screens, next to the main screen on "UI": Space presses the main
/// action of the screen that is up (the battle button while merging, no-thanks on the ending
/// screen once it is shown), B and R the melee and ranged purchase buttons. A key presses a
/// button exactly as a click does, and only a button that is shown and takes clicks, so on the
/// first run only those the tutorial shows; no key acts while a pop-up, the review prompt or
/// the music box is open. The scene content lists the buttons.
/// </summary>
public sealed class StageLoopKeys : Behaviour, IUpdatable
{
    internal readonly List<Button> _mainActions = new();
    internal readonly List<Button> _meleeButtons = new();
    internal readonly List<Button> _rangedButtons = new();

    readonly PointerEventData _keyPress = new();

    public void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space)) Press(_mainActions);
        if (Input.GetKeyDown(KeyCode.B)) Press(_meleeButtons);
        if (Input.GetKeyDown(KeyCode.R)) Press(_rangedButtons);
    }

    /// <summary>Clicks the first of <paramref name="buttons"/> that is shown and takes clicks.</summary>
    void Press(List<Button> buttons)
    {
        foreach (var button in buttons)
        {
            if (!button.IsInteractable()) continue;
            button.OnPointerClick(_keyPress);
            return;
        }
    }
}
