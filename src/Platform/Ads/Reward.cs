namespace LanternKitchen.Platform;

/// <summary>What a rewarded ad pays once it was watched to the end.</summary>
public sealed record Reward(string Type, double Amount);
