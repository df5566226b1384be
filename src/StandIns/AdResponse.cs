namespace Zorbel.StandIns;

/// <summary>Where a loaded advertisement came from; its text is what the game logs.</summary>
public sealed record AdResponse(string ResponseId, string UnitId, string Source)
{
    public override string ToString() => $"{{ ResponseId: {ResponseId}, AdUnit: {UnitId}, Source: {Source} }}";
}
