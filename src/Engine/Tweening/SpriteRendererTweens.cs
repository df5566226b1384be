namespace Zorbel.Engine.Tweening;

/// <summary>Colour tweens of a sprite renderer; each tween's target is the renderer, so it dies with it.</summary>
public static class SpriteRendererTweens
{
    static TweenRunner Runner => EngineKernel.Current.Tweens;

    /// <summary>Changes only the alpha of the renderer's colour.</summary>
    public static Tween FadeTo(this SpriteRenderer renderer, float alpha, float duration) =>
        Runner.To(() => renderer.Color.A, a => renderer.Color = renderer.Color.WithAlpha(a), alpha, duration, renderer);

    public static Tween ColorTo(this SpriteRenderer renderer, Color color, float duration) =>
        Runner.To(() => renderer.Color, c => renderer.Color = c, color, duration, renderer);
}
