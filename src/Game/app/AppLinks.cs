namespace LanternKitchen.Game;

/// <summary>Web addresses the game opens in the player's browser.</summary>
public static class AppLinks
{
    /// <summary>The privacy-policy page opened from the home scene; none is set, so the game shows its own privacy text.</summary>
    public const string PrivacyPolicy = "";
}
