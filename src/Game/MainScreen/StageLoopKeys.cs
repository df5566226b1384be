using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Kit;

namespace Zorbel.Game.MainScreen;

/// <summary>
/// The keys and pad buttons of the stage loop's screens, next to the main screen on "UI": the
/// main action (Space, the pad's Start, or its A where the focus did not take it) presses the
/// main button of the screen that is up (the battle button while merging, no-thanks on the
/// ending screen once it is shown), B and R (the pad's X and Y) the melee and ranged purchase
/// buttons. A key presses a
/// button exactly as a click does, and only a button that is shown and takes clicks, so on the
/// first run only those the tutorial shows; no key acts while a pop-up, the review prompt or
/// the music box is open. The scene content lists the buttons.
/// </summary>
public sealed class StageLoopKeys : Behaviour, IUpdatable
{
    /// <summary>The buttons the keys press, handed over once by its builder, each list in the order they are tried.</summary>
    public readonly record struct Parts(IReadOnlyList<Button> MainActions, IReadOnlyList<Button> MeleeButtons, IReadOnlyList<Button> RangedButtons);

    IReadOnlyList<Button> _mainActions = [];
    IReadOnlyList<Button> _meleeButtons = [];
    IReadOnlyList<Button> _rangedButtons = [];

    readonly PointerEventData _keyPress = new();

    /// <summary>Takes the buttons its builder made; called once, as the screen is built.</summary>
    internal void Fit(Parts parts) => (_mainActions, _meleeButtons, _rangedButtons) = parts;

    public void Update()
    {
        // Nothing over the screens (a pop-up, the music box, an advertisement) lets the keys through.
        var input = EngineContext.Current.Input;
        if (input.IsCaptured) return;
        if (PlayerControls.MainAction(input)) Press(_mainActions);
        if (PlayerControls.BuyMelee(input)) Press(_meleeButtons);
        if (PlayerControls.BuyRanged(input)) Press(_rangedButtons);
    }

    /// <summary>Clicks the first of <paramref name="buttons"/> that is shown and takes clicks.</summary>
    void Press(IReadOnlyList<Button> buttons)
    {
        foreach (var button in buttons)
        {
            if (!button.IsInteractable()) continue;
            button.OnPointerClick(_keyPress);
            return;
        }
    }
}
