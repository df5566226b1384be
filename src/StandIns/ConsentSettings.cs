namespace Zorbel.StandIns;

/// <summary>How the consent stand-in answers, so that a user or a test can make every path happen. Set on the main thread before the first request.</summary>
public sealed class ConsentSettings
{
    public ConsentMode Mode { get; set; } = ConsentMode.Ask;
    public TimeSpan UpdateDelay { get; set; } = TimeSpan.FromMilliseconds(150);

    /// <summary>The update of the consent information fails, as without a connection to the consent server.</summary>
    public bool UpdateFails { get; set; }
}
