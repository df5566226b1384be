namespace Zorbel.StandIns;

/// <summary>How the ads stand-in answers, so that a user or a test can make every path happen.</summary>
public enum AdsMode
{
    /// <summary>Every load succeeds after the load delay.</summary>
    Fill,

    /// <summary>Every load fails with "no fill".</summary>
    NoFill,

    /// <summary>Loads succeed; every show fails to open.</summary>
    NoShow,
}
