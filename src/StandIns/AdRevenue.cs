namespace Zorbel.StandIns;

/// <summary>What an advertisement earned, in millionths of the currency unit.</summary>
public readonly record struct AdRevenue(long ValueMicros, string CurrencyCode);
