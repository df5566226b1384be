namespace Zorbel.StandIns;

/// <summary>
/// How the ads stand-in behaves: whether loads fill and shows open, how long initialisation and
/// loads take on its thread, how long a full-screen advertisement counts down, and whether the
/// game loads its test units. Set on the main thread before the service starts; the stand-in's
/// thread only reads them.
/// </summary>
public sealed class AdsSettings
{
    public AdsMode Mode { get; set; } = AdsMode.Fill;
    public TimeSpan InitDelay { get; set; } = TimeSpan.FromMilliseconds(200);
    public TimeSpan LoadDelay { get; set; } = TimeSpan.FromMilliseconds(600);

    /// <summary>Seconds of real time a full-screen advertisement runs before a rewarded one pays.</summary>
    public float CountdownSeconds { get; set; } = 5f;

    /// <summary>The game loads the stand-in's sample units instead of its own.</summary>
    public bool TestAds { get; set; }
}
