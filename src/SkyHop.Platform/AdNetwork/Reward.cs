namespace SkyHop.Platform.AdNetwork;

/// <summary>The reward a rewarded ad unit is set up with.</summary>
public readonly record struct Reward(string Type, double Amount);
