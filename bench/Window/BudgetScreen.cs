namespace Zorbel.Bench;

/// <summary>
/// A screen of the game as the frame budget measures it: the save folder's resources (null for
/// the shipped tables), the input script in bench/scenarios/budget that brings the game there,
/// the first frame counted, and the game state it must be in by then and at the end.
/// </summary>
public sealed record BudgetScreen(string Name, string? Resources, string Input, int FirstCounted, string State)
{
    /// <summary>Every screen, each counted well after its opening animation.</summary>
    public static IReadOnlyList<BudgetScreen> All { get; } =
    [
        new("run", "crowd-300/Resources", "run.input", 660, "Running"),
        new("board", "budget/battle-resources", "board.input", 840, "Merge"),
        new("battle", "budget/battle-resources", "battle.input", 1200, "Battle"),
        new("musicbox", null, "musicbox.input", 700, "Ready"),
        new("book", null, "book.input", 520, "Ready"),
        new("ending", "budget/ending-resources", "ending.input", 1200, "Win"),
    ];
}
