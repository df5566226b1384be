using System.Globalization;
using Zorbel.Game.Saves;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Flow;
using Zorbel.Game.Kit;
using Zorbel.Game.Services;
using Zorbel.Game.Tables;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Battle;

/// <summary>
/// The merge panel, shown in the Merge state after the first run: a purchase button for a
/// level-1 melee unit and one for a level-1 ranged unit, and the battle button. A kind comes
/// free while its free count lasts, then for gold at a price that rises by 105 with every gold
/// purchase, and, when the gold is short, for watching a rewarded advertisement. Prices and free
/// counts are saved at every refresh after the first run. Each purchase button has its price
/// label as child 1, its free-count badge as child 3 and its advertisement marker as child 4.
/// Main thread only.
/// </summary>
public sealed class MergingUIController : Behaviour
{
    const int PriceStep = 105;
    const string FreeText = "Free";
    const string BoardFullNote = "The board is full";
    const string ShortOfGoldNote = "Not enough gold";

    /// <summary>The panel's pieces, handed over once by its builder.</summary>
    public readonly record struct Parts(GameObject NormalBtn, GameObject RangedBtn, BriefNote Note);

    int _normalCost;
    int _rangedCost;
    GameObject _normalBtn = null!;
    GameObject _rangedBtn = null!;
    int _normalFreeCount;
    int _rangedFreeCount;
    Text _normalCostText = null!;
    Text _rangedCostText = null!;
    GameObject _normalFreeCounter = null!;
    GameObject _rangedFreeCounter = null!;

    /// <summary>Tells the player why a purchase did not happen.</summary>
    BriefNote _note = null!;

    bool _loaded;

    /// <summary>Takes the pieces its builder made; called once, as the screen is built.</summary>
    internal void Fit(Parts parts) => (_normalBtn, _rangedBtn, _note) = parts;

    /// <summary>The pieces it was fitted with, for the tests and tools that press or read them.</summary>
    internal Parts Fitted => new(_normalBtn, _rangedBtn, _note);

    /// <summary>Gold price of the next melee unit.</summary>
    public int NormalCost => _normalCost;

    /// <summary>Gold price of the next ranged unit.</summary>
    public int RangedCost => _rangedCost;

    /// <summary>Free melee units left.</summary>
    public int NormalFreeCount => _normalFreeCount;

    /// <summary>Free ranged units left.</summary>
    public int RangedFreeCount => _rangedFreeCount;

    protected override void Awake() => Load();

    /// <summary>The melee purchase button.</summary>
    public void PurchaseNormalUnit()
    {
        Load();
        Purchase(UnitCodes.First, _normalBtn, ref _normalCost, ref _normalFreeCount);
    }

    /// <summary>The ranged purchase button.</summary>
    public void PurchaseRangedUnit()
    {
        Load();
        Purchase(UnitCodes.Ranger, _rangedBtn, ref _rangedCost, ref _rangedFreeCount);
    }

    /// <summary>The battle button; presses after the first, while the panel is going, start nothing more.</summary>
    public void StartBattle()
    {
        if (Managers.Game.State != GameState.Merge) return;
        Managers.Game.StartBattle();
    }

    /// <summary>Adds <paramref name="num"/> free melee units and refreshes the panel; the merge board passes on the runners that found no slot.</summary>
    public void AddFreeCount(int num)
    {
        Load();
        _normalFreeCount += num;
        SetTexts();
    }

    /// <summary>
    /// Shows each price, or "Free" with the badge while free units last, or "Free" with the
    /// advertisement marker when the gold is short, and saves the four values. On the first run
    /// it does nothing at all: what changes then is saved by the first refresh after it.
    /// </summary>
    public void SetTexts()
    {
        if (Managers.IsFirst) return;
        Load();
        _normalCostText.Value = _normalCost.ToString(CultureInfo.InvariantCulture);
        _rangedCostText.Value = _rangedCost.ToString(CultureInfo.InvariantCulture);
        AdMarker(_normalBtn).SetActive(false);
        AdMarker(_rangedBtn).SetActive(false);
        ShowOffer(_normalBtn, _normalCostText, _normalFreeCounter, _normalCost, _normalFreeCount);
        ShowOffer(_rangedBtn, _rangedCostText, _rangedFreeCounter, _rangedCost, _rangedFreeCount);
        SavedKeys.NormalCost.Save(_normalCost);
        SavedKeys.RangedCost.Save(_rangedCost);
        SavedKeys.NormalFreeCount.Save(_normalFreeCount);
        SavedKeys.RangedFreeCount.Save(_rangedFreeCount);
    }

    /// <summary>
    /// A full board refuses the press and a short purse turns into an advertisement offer, as
    /// designed; each refusal, and an offer that brings no unit, is also answered on the button.
    /// </summary>
    void Purchase(int code, GameObject button, ref int cost, ref int freeCount)
    {
        var game = Managers.Game;
        if (!game.HasEmptyPos())
        {
            Debug.Log("NO pos");
            _note.Refuse(BoardFullNote, button.Transform);
            return;
        }
        if (freeCount > 0)
        {
            freeCount--;
            game.PurchaseUnit(code, 0);
        }
        else if (game.PurchaseUnit(code, cost)) cost += PriceStep;
        else ADMob.Instance.ShowRewardedAd(() => GiveRewardedUnit(code),
            miss =>
            {
                if (IsActiveAndEnabled) _note.Refuse(miss == RewardMiss.Unavailable ? ShortOfGoldNote : RewardNotes.For(miss), button.Transform);
            });
        SetTexts();
    }

    /// <summary>
    /// The reward of an advertisement for a unit, which may come seconds after the press: placed
    /// on the first empty slot while the board is still open for it; otherwise (a full board, or
    /// the battle has begun) kept as a free unit of its kind for the next merge phase.
    /// </summary>
    void GiveRewardedUnit(int code)
    {
        var game = Managers.Game;
        if (game.State == GameState.Merge && game.PurchaseUnit(code, 0)) return;
        if (code == UnitCodes.Ranger) _rangedFreeCount++;
        else _normalFreeCount++;
        SetTexts();
    }

    static void ShowOffer(GameObject button, Text costText, GameObject freeCounter, int cost, int freeCount)
    {
        if (freeCount <= 0)
        {
            freeCounter.SetActive(false);
            if (Managers.Game.Gold < cost)
            {
                AdMarker(button).SetActive(true);
                costText.Value = FreeText;
            }
            return;
        }
        freeCounter.SetActive(true);
        var count = freeCounter.GetComponentInChildren<Text>(true);
        if (count is not null) count.Value = freeCount.ToString(CultureInfo.InvariantCulture);
        costText.Value = FreeText;
    }

    static GameObject AdMarker(GameObject button) => button.Transform.GetChild(4).GameObject;

    /// <summary>Reads the saved prices and free counts and finds the labels, once, on the first use, which may come before the panel is first shown.</summary>
    void Load()
    {
        if (_loaded) return;
        _loaded = true;
        _normalCost = SavedKeys.NormalCost.Load();
        _rangedCost = SavedKeys.RangedCost.Load();
        _normalFreeCount = SavedKeys.NormalFreeCount.Load();
        _rangedFreeCount = SavedKeys.RangedFreeCount.Load();
        _normalCostText = _normalBtn.Transform.GetChild(1).GameObject.GetComponent<Text>()!;
        _rangedCostText = _rangedBtn.Transform.GetChild(1).GameObject.GetComponent<Text>()!;
        _normalFreeCounter = _normalBtn.Transform.GetChild(3).GameObject;
        _rangedFreeCounter = _rangedBtn.Transform.GetChild(3).GameObject;
        SetTexts();
    }
}
