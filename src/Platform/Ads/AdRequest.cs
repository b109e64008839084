namespace LanternKitchen.Platform;

/// <summary>One ad request; the game asks without targeting.</summary>
public sealed class AdRequest;
