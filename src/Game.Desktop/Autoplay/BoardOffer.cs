namespace Zorbel.Desktop.Autoplay;

/// <summary>What the merge panel offers at a moment: the gold, the two prices and the free units left.</summary>
public readonly record struct BoardOffer(int Gold, int MeleeCost, int RangedCost, int MeleeFree, int RangedFree)
{
    public bool CanBuyMelee => MeleeFree > 0 || Gold >= MeleeCost;
    public bool CanBuyRanged => RangedFree > 0 || Gold >= RangedCost;
}
