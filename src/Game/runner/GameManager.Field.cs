namespace Zorbel.Game.Core;

public sealed partial class GameManager
{
    /// <summary>Builds the road of the current stage; called by <see cref="ToReadyState"/>. This is where the stage index wraps.</summary>
    void InitField()
    {
        WrapStage();
    }
}
