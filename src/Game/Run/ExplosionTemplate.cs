using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Run;

/// <summary>"Explosion": the burst of goo when a runner dies; it bursts once and removes itself.</summary>
internal static class ExplosionTemplate
{
    public const string Path = "Explosion";

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate(Path);
        var burst = EffectBursts.OneShot(root, 34, 0.6f, 6f, 0.5f, "A6F25C", "2F9E44");
        burst.EndSizeFactor = 0.25f;
        burst.Gravity = new Vector3(0f, -9f, 0f);
        root.AddComponent<EffectLifetime>().Seconds = 1f;
        return root;
    }
}
