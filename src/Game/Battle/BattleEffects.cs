/*
 * Builds the effect templates that BattleContent registers, each builder under its own path
 * constant. A builder creates the template root, has EffectBursts.OneShot set up a burst on it,
 * then adjusts that burst's motion, so the assignments must follow the call. An EffectLifetime on
 * the root ends the effect.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Battle;

/// <summary>The one-off bursts of the board and the battle: "Merge" on a merged slot, "Damage" on a melee blow, "ArrowDestroy" on an arrow's hit. Each removes itself once played.</summary>
internal static class BattleEffects
{
    public const string MergePath = "Merge";
    public const string DamagePath = "Damage";
    public const string ArrowHitPath = "ArrowDestroy";

    public static GameObject Merge()
    {
        var root = GameObject.CreateTemplate(MergePath);
        var sparks = EffectBursts.OneShot(root, 48, 0.8f, 7f, 0.6f, "FFF3A0", "FFB21F");
        sparks.Direction = Vector3.UnitY;
        sparks.ConeAngle = 70f;
        sparks.Gravity = new Vector3(0f, -10f, 0f);
        sparks.ShapeRadius = 0.8f;
        // A child object lets the second burst keep its own cone and gravity, one unit above the
        // sparks.
        var ring = new GameObject("Ring", root.Transform);
        var glow = EffectBursts.OneShot(ring, 24, 0.5f, 4f, 1.1f, "FFFFFF", "9EE8FF");
        glow.Direction = Vector3.UnitY;
        glow.ConeAngle = 180f;
        glow.Gravity = Vector3.Zero;
        ring.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // One lifetime on the root serves both bursts, as the ring is its child.
        root.AddComponent<EffectLifetime>().Seconds = 1.2f;
        return root;
    }

    public static GameObject Damage()
    {
        var root = GameObject.CreateTemplate(DamagePath);
        var burst = EffectBursts.OneShot(root, 18, 0.35f, 5f, 0.45f, "FFFFFF", "FF5A3C");
        // Falls more gently than the merge sparks, 6 against 10; direction and cone stay as
        // OneShot left them.
        burst.Gravity = new Vector3(0f, -6f, 0f);
        root.AddComponent<EffectLifetime>().Seconds = 0.6f;
        return root;
    }

    public static GameObject ArrowHit()
    {
        var root = GameObject.CreateTemplate(ArrowHitPath);
        var burst = EffectBursts.OneShot(root, 14, 0.3f, 3.5f, 0.4f, "FFF3A0", "FFB21F");
        burst.Gravity = Vector3.Zero;
        root.AddComponent<EffectLifetime>().Seconds = 0.5f;
        return root;
    }
}
