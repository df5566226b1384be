namespace Zorbel.StandIns;

/// <summary>How the review stand-in answers, so that a user or a test can make every path happen.</summary>
public sealed class ReviewSettings
{
    public ReviewMode Mode { get; set; } = ReviewMode.Available;
    public TimeSpan Delay { get; set; } = TimeSpan.FromMilliseconds(200);
}
