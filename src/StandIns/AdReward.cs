namespace Zorbel.StandIns;

/// <summary>The reward a viewer earns by watching a rewarded advertisement to its end.</summary>
public sealed record AdReward(string Type, double Amount);
