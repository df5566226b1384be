/*
 * Pairs each failure's code with its message in shared immutable instances, which compare by value
 * as records do.
 */
namespace Zorbel.StandIns;

/// <summary>Why a load or a show failed; its text is what the game logs.</summary>
public sealed record AdError(int Code, string Message)
{
    public static readonly AdError NoFill = new(3, "No fill: the ad server has no advertisement for this request.");
    /// <summary>
    /// A load checks this first, so it masks an empty identifier or the no-fill mode.
    /// </summary>
    public static readonly AdError NotInitialised = new(1, "The ads service is not initialised yet.");
    public static readonly AdError InvalidUnit = new(2, "The ad unit identifier is empty.");
    public static readonly AdError ShowRefused = new(4, "The advertisement could not open its full screen content.");
    public static readonly AdError AlreadyUsed = new(5, "The advertisement was already shown or destroyed.");
    public static readonly AdError ScreenBusy = new(6, "Another advertisement is on the screen.");

    /// <summary>
    /// Replaces the record's generated text; InvalidUnit gives "Code: 2, Message: The ad unit
    /// identifier is empty."
    /// </summary>
    public override string ToString() => $"Code: {Code}, Message: {Message}";
}
