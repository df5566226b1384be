/*
 * Checks the autoplay bot's choice of the next board move: merge, buy or fight. Each case builds a
 * board of unit codes and an offer of gold, prices and free units, then compares the answer of
 * BoardPlan.Next. In the codes, 0 is an empty cell, 1 to 10 are melee levels and 11 to 20 are
 * ranged levels 1 to 10.
 */
using Zorbel.Desktop.Autoplay;

namespace Zorbel.Desktop.Tests.Autoplay;

public sealed class BoardPlanTests
{
    /// <summary>
    /// Fills the cells from index 0, the front, and leaves the rest of the 15 empty.
    /// </summary>
    static int[] Board(params int[] front)
    {
        var codes = new int[15];
        front.CopyTo(codes, 0);
        return codes;
    }

    /// <summary>
    /// Gold is ample and both prices are equal, so only the board decides the move.
    /// </summary>
    static readonly BoardOffer Rich = new(Gold: 10_000, MeleeCost: 100, RangedCost: 100, MeleeFree: 0, RangedFree: 0);

    [Theory]
    // Equal units merge first, the one further back onto the one further forward.
    [InlineData(new[] { 1, 2, 1 }, BoardMoveKind.Merge, 2, 0)]
    [InlineData(new[] { 3, 0, 0, 0, 3 }, BoardMoveKind.Merge, 4, 0)]
    [InlineData(new[] { 11, 1, 11 }, BoardMoveKind.Merge, 2, 0)]
    // Top levels never merge; with no pair the board buys melee while melee is under twice the ranged strength.
    [InlineData(new[] { 10, 10 }, BoardMoveKind.BuyRanged, -1, -1)]
    [InlineData(new[] { 2, 11 }, BoardMoveKind.BuyMelee, -1, -1)]
    [InlineData(new[] { 3, 11 }, BoardMoveKind.BuyRanged, -1, -1)]
    public void Merges_come_before_purchases_and_purchases_keep_about_two_melee_to_one_ranged(int[] front, BoardMoveKind kind, int from, int to)
    {
        // Without a pair, strengths decide: codes 2 and 11 weigh 2 against 1 and still buy melee,
        // while 3 and 11 weigh 4 against 1 and buy ranged. Moves other than a merge carry -1 for
        // both cells.
        Assert.Equal(new BoardMove(kind, from, to), BoardPlan.Next(Board(front), Rich));
    }

    [Theory]
    [InlineData(0, 0, 0, BoardMoveKind.Battle)]
    [InlineData(99, 0, 0, BoardMoveKind.Battle)]
    [InlineData(0, 1, 0, BoardMoveKind.BuyMelee)]
    [InlineData(0, 0, 2, BoardMoveKind.BuyRanged)]
    [InlineData(150, 0, 0, BoardMoveKind.BuyMelee)]
    public void Free_units_are_taken_first_and_a_purchase_needs_the_gold(int gold, int meleeFree, int rangedFree, BoardMoveKind kind)
    {
        // The lone melee unit calls for ranged, but 150 gold covers only the melee price of 100,
        // so melee is bought.
        var offer = new BoardOffer(gold, MeleeCost: 100, RangedCost: 200, meleeFree, rangedFree);
        Assert.Equal(kind, BoardPlan.Next(Board(2), offer).Kind);
    }

    [Fact]
    public void A_full_board_without_a_pair_fights()
    {
        // Codes 1 to 9 and 11 to 16 fill all 15 cells with no two alike, leaving neither a merge
        // nor room to buy.
        var full = Enumerable.Range(1, 15).Select(i => i <= 9 ? i : i + 1).ToArray();
        Assert.Equal(BoardMove.Battle, BoardPlan.Next(full, Rich));
    }

    [Theory]
    [InlineData(new[] { 1, 1, 1 }, 3)]
    [InlineData(new[] { 4, 11, 13 }, 13)]
    [InlineData(new[] { 10, 20 }, 1024)]
    public void Strength_counts_a_unit_of_level_L_as_two_to_the_L_minus_one(int[] front, long strength)
    {
        // Codes 4, 11 and 13 are melee 4, ranged 1 and ranged 3: 8 + 1 + 4 = 13.
        Assert.Equal(strength, BoardPlan.Strength(Board(front)));
    }
}
