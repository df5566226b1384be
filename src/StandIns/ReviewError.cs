namespace Zorbel.StandIns;

/// <summary>Why the review information could not be had.</summary>
public sealed record ReviewError(int Code, string Message)
{
    public override string ToString() => $"Review error {Code}: {Message}";
}
