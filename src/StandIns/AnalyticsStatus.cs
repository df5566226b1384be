namespace Zorbel.StandIns;

/// <summary>The answer of the analytics service's dependency check; only <see cref="Available"/> lets it start.</summary>
public enum AnalyticsStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableMissing = 2,
    UnavailableOther = 3,
}
