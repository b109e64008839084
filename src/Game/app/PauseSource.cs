namespace LanternKitchen.Game;

/// <summary>Who pauses the game: a pop-up or the player, or the loading screen around an interstitial.</summary>
public enum PauseSource
{
    UI = 0,
    FakeLoading = 1,
}
