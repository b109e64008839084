using LanternKitchen.Platform;

namespace LanternKitchen.Game;

/// <summary>What the grown-ups decided about ads: the consent answer shapes every request, and "Install" asks the parent gate.</summary>
public sealed partial class AdsManager
{
    /// <summary>A request for the next load: non-personalised once the player's grown-up declined consent.</summary>
    internal static AdRequest NewRequest() => new() { NonPersonalized = PlatformServices.Current?.Consent.Consented == false };

    static void OnAdClickThrough(string address) => ParentGate.OpenUrl(address);
}
