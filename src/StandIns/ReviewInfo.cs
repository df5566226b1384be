namespace Zorbel.StandIns;

/// <summary>What the store hands out for one launch of its in-app review flow.</summary>
public sealed record ReviewInfo(string Token);
