namespace Zorbel.Engine.Tweening;

/// <summary>The tween runner of a kernel, for the tween helpers; only a context implementing <see cref="ITweeningContext"/> is ever a kernel.</summary>
internal static class KernelTweens
{
    extension(EngineKernel kernel)
    {
        public TweenRunner Tweens => ((ITweeningContext)kernel).Tweens;
    }
}
