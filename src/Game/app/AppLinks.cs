namespace LanternKitchen.Game;

/// <summary>Web addresses the game opens in the player's browser.</summary>
public static class AppLinks
{
    /// <summary>The privacy-policy page opened from the home scene.</summary>
    public const string PrivacyPolicy = "https://lanternkitchen.example/privacy";
}
