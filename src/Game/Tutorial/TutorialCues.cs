using Zorbel.Engine;
using Zorbel.Game.Battle;
using Zorbel.Game.Flow;
using Zorbel.Game.Tables;

namespace Zorbel.Game.Tutorial;

/// <summary>
/// What the tutorial overlay watches, kept up to date from the game while the overlay is shown:
/// an object shown once the player has bought a unit (<see cref="_bought"/>) and, in the same
/// moment, its parent hidden, so the purchase passes two steps at once and the finger that
/// shows the merge comes up; then an object shown once the board holds a merged unit and the
/// new-unit pop-up has come up (<see cref="_newUnitShown"/>) and one shown once the pop-up has
/// closed again (<see cref="_newUnitClosed"/>). Each is set as soon as what it stands for has
/// happened or can no longer be asked for, whatever the order the player acts in: a merge
/// counts as a purchase (the player is past buying), a full board too (nothing can be bought),
/// and a merge that brings no pop-up counts as one shown and closed. So no path leaves the
/// tutorial stuck before its battle button. Main thread only.
/// </summary>
public sealed class TutorialCues : Behaviour, IUpdatable
{
    /// <summary>The cues and the panel that sells, handed over once by its builder.</summary>
    public readonly record struct Parts(GameObject Bought, GameObject NewUnitShown, GameObject NewUnitClosed, MergingUIController MergeUI);

    GameObject _bought = null!;
    GameObject _newUnitShown = null!;
    GameObject _newUnitClosed = null!;
    MergingUIController _mergeUI = null!;

    bool _merged;

    /// <summary>Takes the pieces its builder made; called once, as the overlay is built.</summary>
    internal void Fit(Parts parts) => (_bought, _newUnitShown, _newUnitClosed, _mergeUI) = parts;

    /// <summary>
    /// The tutorial's purchase button: a melee unit as the merge panel sells it; a unit placed
    /// counts as bought. It buys once: presses that come after, in the same frame before the
    /// button is hidden, buy nothing more.
    /// </summary>
    public void Buy()
    {
        if (_bought.ActiveSelf) return;
        int before = UnitsOnBoard();
        _mergeUI.PurchaseNormalUnit();
        if (UnitsOnBoard() > before) MarkBought();
    }

    public void Update()
    {
        var game = Managers.Game;
        _merged = _merged || HasMergedUnit(game);
        if (_merged || !game.HasEmptyPos()) MarkBought();

        bool popUpOpen = game.MainUI is { IsNewUnitShowing: true };
        if (popUpOpen || _merged) _newUnitShown.SetActive(true);
        if (_newUnitShown.ActiveSelf && !popUpOpen) _newUnitClosed.SetActive(true);
    }

    void MarkBought()
    {
        _bought.SetActive(true);
        _bought.Transform.Parent!.GameObject.SetActive(false);
    }

    static int UnitsOnBoard()
    {
        int count = 0;
        foreach (var unit in Managers.Game.Units)
            if (unit.code != UnitCodes.Empty) count++;
        return count;
    }

    static bool HasMergedUnit(GameManager game)
    {
        foreach (var unit in game.Units)
            if (unit.code != UnitCodes.Empty && UnitCodes.Level(unit.code) > 1) return true;
        return false;
    }
}
