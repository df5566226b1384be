using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Battle;

/// <summary>
/// "Arrow": the <see cref="Arrow"/> on the root; child 0 is a glowing bolt facing the camera over
/// the board, so it reads the same whichever way it flies, with a short trail of sparks.
/// </summary>
internal static class ArrowTemplate
{
    public const string Path = "Arrow";

    public static GameObject Build()
    {
        var arrow = GameObject.CreateTemplate(Path);
        arrow.AddComponent<Arrow>();
        var bolt = WorldParts.Picture("Bolt", arrow.Transform, ArtCatalog.Arrow, Vector3.Zero, 1.6f);
        bolt.Transform.LocalEulerAngles = new Vector3(50f, 0f, 0f);
        var trail = arrow.AddComponent<ParticleSystem>();
        trail.PlayOnAwake = true;
        trail.Loop = true;
        trail.Burst = 0;
        trail.RatePerSecond = 40f;
        trail.StartLifetime = 0.25f;
        trail.StartSpeed = 0.5f;
        trail.StartSize = 0.35f;
        trail.EndSizeFactor = 0.1f;
        trail.StartColor = Color.FromHex("FFF3A0");
        trail.EndColor = Color.FromHex("FFB21F").WithAlpha(0f);
        trail.Gravity = Vector3.Zero;
        return arrow;
    }
}
