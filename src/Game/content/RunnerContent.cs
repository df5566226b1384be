using Zorbel.Engine;

namespace Zorbel.Game.Content;

/// <summary>The templates of the run: the runner, the burst of a dying runner and every kind of road object "Sources/{code}".</summary>
public static class RunnerContent
{
    public static void Register(ResourceRegistry resources)
    {
        resources.Register(RunnerTemplate.Path, RunnerTemplate.Build);
        resources.Register(ExplosionTemplate.Path, ExplosionTemplate.Build);
        resources.Register(GateTemplate.Path, GateTemplate.Build);
        resources.Register(MovingObstacleTemplate.Path, MovingObstacleTemplate.Build);
        resources.Register(RotatingObstacleTemplate.Path, RotatingObstacleTemplate.Build);
        resources.Register(JumpPadTemplate.Path, JumpPadTemplate.Build);
        resources.Register(WaitingRunnerTemplate.Path, WaitingRunnerTemplate.Build);
        resources.Register(EnemyGroupTemplate.Path, EnemyGroupTemplate.Build);
        resources.Register(SpikeBlockTemplate.Path, SpikeBlockTemplate.Build);
    }
}
