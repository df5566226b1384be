using Zorbel.Engine;

namespace Zorbel.Game.Kit;

/// <summary>The one-shot particle burst that the effect templates are made of: it plays as it wakes and bursts once.</summary>
internal static class EffectBursts
{
    public static ParticleSystem OneShot(GameObject go, int count, float lifetime, float speed, float size, string from, string to)
    {
        var burst = go.AddComponent<ParticleSystem>();
        burst.PlayOnAwake = true;
        burst.Duration = 0.1f;
        burst.Burst = count;
        burst.StartLifetime = lifetime;
        burst.StartSpeed = speed;
        burst.StartSize = size;
        burst.EndSizeFactor = 0.2f;
        burst.StartColor = Color.FromHex(from);
        burst.EndColor = Color.FromHex(to).WithAlpha(0f);
        burst.ShapeRadius = 0.3f;
        return burst;
    }
}
