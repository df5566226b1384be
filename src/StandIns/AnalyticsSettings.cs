namespace Zorbel.StandIns;

/// <summary>How the analytics stand-in answers its dependency check, so that a test or a user can make either start-up path happen.</summary>
public sealed class AnalyticsSettings
{
    public AnalyticsStatus Status { get; set; } = AnalyticsStatus.Available;

    /// <summary>Time the check takes on its worker thread.</summary>
    public TimeSpan Delay { get; set; } = TimeSpan.FromMilliseconds(50);
}
