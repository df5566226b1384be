using Zorbel.Engine;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Run;

/// <summary>The templates of the run: the runner, the burst of a dying runner and every kind of road object "Sources/{code}".</summary>
public static class RunnerContent
{
    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterTemplate(RunnerTemplate.Path, RunnerTemplate.Build);
        resources.RegisterTemplate(ExplosionTemplate.Path, ExplosionTemplate.Build);
        resources.RegisterTemplate(GateTemplate.Path, GateTemplate.Build);
        resources.RegisterTemplate(MovingObstacleTemplate.Path, MovingObstacleTemplate.Build);
        resources.RegisterTemplate(RotatingObstacleTemplate.Path, RotatingObstacleTemplate.Build);
        resources.RegisterTemplate(JumpPadTemplate.Path, JumpPadTemplate.Build);
        resources.RegisterTemplate(WaitingRunnerTemplate.Path, WaitingRunnerTemplate.Build);
        resources.RegisterTemplate(EnemyGroupTemplate.Path, EnemyGroupTemplate.Build);
        resources.RegisterTemplate(SpikeBlockTemplate.Path, SpikeBlockTemplate.Build);
    }
}
