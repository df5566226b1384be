namespace Zorbel.StandIns;

/// <summary>What the app tells the consent service about its user.</summary>
public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent);
