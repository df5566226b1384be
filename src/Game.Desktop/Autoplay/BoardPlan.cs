


using Zorbel.Game.Tables;

namespace Zorbel.Desktop.Autoplay;

/// <summary>
/// The bot's way with the board, a plain function of the 15 slot codes and the panel's offer so
/// that the balance report plays it the same: merge any two equal units that can still merge
/// (the one further back onto the one further forward), then buy while there is room and it is
/// paid for (free units first, and about one ranged unit for every two melee), then fight.
/// </summary>
public static class BoardPlan
{
    /// <summary>Melee units wanted per ranged unit, counted in level-1 units.</summary>
    const int MeleePerRanged = 2;

    public static BoardMove Next(IReadOnlyList<int> codes, BoardOffer offer)
    {
        if (MergePair(codes) is { } pair) return new BoardMove(BoardMoveKind.Merge, pair.From, pair.To);
        if (!codes.Contains(UnitCodes.Empty)) return BoardMove.Battle;
        if (offer.MeleeFree > 0) return new BoardMove(BoardMoveKind.BuyMelee);
        if (offer.RangedFree > 0) return new BoardMove(BoardMoveKind.BuyRanged);
        bool rangedWanted = Strength(codes, ranged: true) * MeleePerRanged < Strength(codes, ranged: false);
        var first = rangedWanted ? BoardMoveKind.BuyRanged : BoardMoveKind.BuyMelee;
        var second = rangedWanted ? BoardMoveKind.BuyMelee : BoardMoveKind.BuyRanged;
        if (CanBuy(first, offer)) return new BoardMove(first);
        if (CanBuy(second, offer)) return new BoardMove(second);
        return BoardMove.Battle;
    }

    /// <summary>A board's strength in level-1 units: a unit of level L counts 2^(L−1).</summary>
    public static long Strength(IReadOnlyList<int> codes)
    {
        long total = 0;
        foreach (int code in codes)
            if (code != UnitCodes.Empty) total += 1L << (UnitCodes.Level(code) - 1);
        return total;
    }

    static long Strength(IReadOnlyList<int> codes, bool ranged)
    {
        long total = 0;
        foreach (int code in codes)
            if (code != UnitCodes.Empty && code >= UnitCodes.Ranger == ranged) total += 1L << (UnitCodes.Level(code) - 1);
        return total;
    }

    static bool CanBuy(BoardMoveKind kind, BoardOffer offer) =>
        kind == BoardMoveKind.BuyMelee ? offer.CanBuyMelee : offer.CanBuyRanged;

    static (int From, int To)? MergePair(IReadOnlyList<int> codes)
    {
        for (int to = 0; to < codes.Count; to++)
        {
            int code = codes[to];
            if (code == UnitCodes.Empty || UnitCodes.IsTopLevel(code)) continue;
            for (int from = codes.Count - 1; from > to; from--)
                if (codes[from] == code) return (from, to);
        }
        return null;
    }
}
