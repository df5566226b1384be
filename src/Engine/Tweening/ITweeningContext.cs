namespace Zorbel.Engine.Tweening;

/// <summary>A context that runs the tween runner. The context on top implements it, so the tween helpers reach it without naming the context.</summary>
internal interface ITweeningContext
{
    TweenRunner Tweens { get; }
}
