namespace Zorbel.Game.Run;

/// <summary>Marks a runner waiting on the road to be picked up; its <see cref="StageSource.Value"/> is not used.</summary>
public sealed class StageChibi : StageSource
{
}
