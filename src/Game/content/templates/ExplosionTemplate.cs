/*
 * Builds the template of a one-shot particle burst that starts on waking, while a lifetime
 * component on the same root ends it.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Runner;

namespace Zorbel.Game.Content;

/// <summary>"Explosion": the burst of goo when a runner dies; it bursts once and removes itself.</summary>
internal static class ExplosionTemplate
{
    public const string Path = "Explosion";

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate(Path);
        var burst = root.AddComponent<ParticleSystem>();
        burst.PlayOnAwake = true;
        burst.Duration = 0.1f;
        burst.Burst = 34;
        burst.StartLifetime = 0.6f;
        burst.StartSpeed = 6f;
        burst.StartSize = 0.5f;
        burst.EndSizeFactor = 0.25f;
        burst.StartColor = Color.FromHex("A6F25C");
        burst.EndColor = Color.FromHex("2F9E44").WithAlpha(0f);
        burst.Gravity = new Vector3(0f, -9f, 0f);
        burst.ShapeRadius = 0.3f;
        // Must outlast the particles: emission of 0.1 s plus a life of 0.6 s ends by 0.7 s, so a
        // shorter time could cut the fade.
        root.AddComponent<EffectLifetime>().Seconds = 1f;
        return root;
    }
}
