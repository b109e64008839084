namespace LanternKitchen.Platform;

/// <summary>One ad request; the game asks without targeting, and for non-personalised ads when the player declined consent.</summary>
public sealed class AdRequest
{
    public bool NonPersonalized { get; init; }
}
