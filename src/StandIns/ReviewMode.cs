namespace Zorbel.StandIns;

/// <summary>How the review stand-in answers a request for review information.</summary>
public enum ReviewMode
{
    /// <summary>Review information arrives; the rating dialog can be launched.</summary>
    Available,

    /// <summary>The request completes with an error.</summary>
    Error,

    /// <summary>The request completes with neither information nor error.</summary>
    Empty,

    /// <summary>Starting the request throws.</summary>
    Throws,
}
