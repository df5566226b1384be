namespace Zorbel.StandIns;

/// <summary>Why a consent request failed; its text is what the game logs.</summary>
public sealed record ConsentError(int Code, string Message)
{
    public override string ToString() => $"Consent error {Code}: {Message}";
}
