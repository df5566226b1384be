namespace Zorbel.Engine.Storage;

/// <summary>
/// How opening the save store went, for a game that tells the player: the trouble met, the file
/// that keeps the old content (<see cref="KeptAs"/>, when one was made), and whether progress can
/// be saved from now on.
/// </summary>
public sealed record SaveLoadReport(SaveTrouble Trouble, string? KeptAs, bool CanSave)
{
    public static SaveLoadReport Fine { get; } = new(SaveTrouble.None, null, true);
}
