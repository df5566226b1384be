namespace Zorbel.Game.Services;

/// <summary>Why a rewarded advertisement brought no reward.</summary>
public enum RewardMiss
{
    /// <summary>None was ready, or the one asked for could not open.</summary>
    Unavailable,

    /// <summary>The viewer closed it before its end.</summary>
    ClosedEarly,
}
