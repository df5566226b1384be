namespace Zorbel.Game.Services;

/// <summary>What the player is told when a rewarded advertisement brings no reward.</summary>
public static class RewardNotes
{
    public const string Unavailable = "No advertisement is available now. Try again soon.";
    public const string ClosedEarly = "No reward: the advertisement was closed before its end.";

    public static string For(RewardMiss miss) => miss == RewardMiss.ClosedEarly ? ClosedEarly : Unavailable;
}
