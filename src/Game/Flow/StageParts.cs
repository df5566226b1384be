using Zorbel.Engine;

namespace Zorbel.Game.Flow;

/// <summary>
/// How the game flow makes the board, the battle and the road it hands over to. The content of
/// a context names them once, before the first frame, so the flow never needs to know the
/// features that do the work, and a hub made by the first use of an accessor has them too.
/// </summary>
/// <param name="Board">The board over the flow's ally slots.</param>
/// <param name="Battle">The battle over both boards.</param>
/// <param name="Road">The road builder over the scene's road and its battle field.</param>
public sealed record StageParts(
    Func<GameManager, IStageBoard> Board,
    Func<GameManager, IStageBattle> Battle,
    Func<Transform, Transform, IStageRoad> Road)
{
    static readonly ContextLocal<StageParts> s_current = new();

    /// <summary>The parts named for the current context, or null while none were.</summary>
    public static StageParts? Current => s_current.Value;

    public static void Use(StageParts parts) => s_current.Value = parts;
}
