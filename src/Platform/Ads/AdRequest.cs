namespace LanternKitchen.Platform;

/// <summary>Targeting for one ad request.</summary>
public sealed class AdRequest
{
    public List<string> Keywords { get; } = [];
    public Dictionary<string, string> Extras { get; } = [];
}
