using Zorbel.Engine;

namespace Zorbel.Game.Kit;

/// <summary>Removes a one-off effect (a runner's burst) once it has played.</summary>
public sealed class EffectLifetime : Behaviour
{
    /// <summary>Game seconds the effect lives from its start.</summary>
    internal float Seconds;

    protected override void Start() => Destroy(GameObject, Seconds);
}
