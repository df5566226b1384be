namespace Zorbel.Desktop.Autoplay;

/// <summary>What the bot does next on the board in the merge phase.</summary>
public enum BoardMoveKind
{
    BuyMelee,
    BuyRanged,
    Merge,
    Battle,
}
