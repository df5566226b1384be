namespace Zorbel.Engine.Tweening;

/// <summary>Every running tween of a context.</summary>
public sealed class TweenRunner
{
    internal TweenRunner(EngineContext context) => _ = context;

    /// <summary>Advances every tween by its own clock (game or real time); called once per frame.</summary>
    internal void Step(float deltaTime, float unscaledDeltaTime) { }
}
