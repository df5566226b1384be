namespace Zorbel.Desktop.Autoplay;

/// <summary>One move of the merge phase: a purchase, the merge of slot <paramref name="From"/> onto slot <paramref name="To"/>, or the battle.</summary>
public readonly record struct BoardMove(BoardMoveKind Kind, int From = -1, int To = -1)
{
    public static BoardMove Battle { get; } = new(BoardMoveKind.Battle);
}
