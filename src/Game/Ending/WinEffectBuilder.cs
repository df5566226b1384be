using System.Numerics;
using Zorbel.Engine;

namespace Zorbel.Game.Ending;

/// <summary>
/// The win celebration: confetti fountains from the two bottom corners and a burst of sparks in
/// the upper middle. It hangs in front of the main camera, so it fills the view wherever the
/// camera is when the battle is won, and keeps its size at every window size. Hidden until the
/// first win; its effects play when the main screen asks.
/// </summary>
internal static class WinEffectBuilder
{
    /// <summary>Distance in front of the camera, in world units; at 60 degrees of view the picture is about 7.8 units wide there.</summary>
    const float Depth = 12f;

    public static GameObject Build()
    {
        var effect = new GameObject("WinEffect", Camera.Main?.Transform);
        effect.Transform.LocalPosition = new Vector3(0f, 0f, Depth);
        Fountain(effect.Transform, "Left", new Vector3(-3.2f, -5f, 0f), new Vector3(0.35f, 1f, 0f), "FFD166", 11);
        Fountain(effect.Transform, "Right", new Vector3(3.2f, -5f, 0f), new Vector3(-0.35f, 1f, 0f), "EF476F", 23);
        Sparks(effect.Transform);
        effect.SetActive(false);
        return effect;
    }

    static void Fountain(Transform parent, string name, Vector3 position, Vector3 direction, string color, int seed)
    {
        var particles = Emitter(parent, name, position, seed);
        particles.Burst = 40;
        particles.RatePerSecond = 60f;
        particles.Duration = 1.2f;
        particles.StartLifetime = 1.6f;
        particles.StartSpeed = 10f;
        particles.StartSize = 0.38f;
        particles.Direction = direction;
        particles.ConeAngle = 18f;
        particles.Gravity = new Vector3(0f, -7f, 0f);
        particles.StartColor = Color.FromHex(color);
        particles.EndColor = Color.FromHex("FFFFFF").WithAlpha(0f);
    }

    static void Sparks(Transform parent)
    {
        var particles = Emitter(parent, "Sparks", new Vector3(0f, 2.5f, 0f), 37);
        particles.Burst = 90;
        particles.Duration = 0.5f;
        particles.StartLifetime = 1.3f;
        particles.StartSpeed = 4.5f;
        particles.StartSize = 0.32f;
        particles.EndSizeFactor = 0.5f;
        particles.Gravity = new Vector3(0f, -2f, 0f);
        particles.StartColor = Color.FromHex("FFF3B0");
        particles.EndColor = Color.FromHex("FF8FAB").WithAlpha(0f);
    }

    static ParticleSystem Emitter(Transform parent, string name, Vector3 position, int seed)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        var particles = go.AddComponent<ParticleSystem>();
        particles.Seed = seed;
        return particles;
    }
}
