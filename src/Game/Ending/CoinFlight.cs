using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.Tweening;

namespace Zorbel.Game.Ending;

/// <summary>
/// The flight of a paid coin: a hop to a random spot near where it appears, then a dive into the
/// gold counter, 1.5 s in all, after which the coin is gone.
/// </summary>
internal static class CoinFlight
{
    /// <summary>Seconds from the coin's appearance to its arrival, which is when it is removed.</summary>
    public const float Seconds = ScatterSeconds + PauseSeconds + DiveSeconds;

    const float ScatterSeconds = 0.5f;
    const float PauseSeconds = 0.2f;
    const float DiveSeconds = 0.8f;
    const int Scatter = 100;

    /// <summary>Builds the two moves in world space toward <paramref name="target"/>'s position as it is now; the tween dies with the coin.</summary>
    public static Sequence Fly(Transform coin, Transform target)
    {
        float dx = Random.Shared.Next(-Scatter, Scatter + 1);
        float dy = Random.Shared.Next(-Scatter, Scatter + 1);
        var scattered = coin.Position + new Vector3(dx, dy, 0f);
        return Tweens.Sequence()
            .Append(coin.MoveTo(scattered, ScatterSeconds))
            .AppendInterval(PauseSeconds)
            .Append(coin.MoveTo(target.Position, DiveSeconds).SetEase(Ease.InExpo));
    }
}
