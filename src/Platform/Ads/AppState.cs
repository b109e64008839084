namespace LanternKitchen.Platform;

/// <summary>Whether the app came to the front or went behind another app.</summary>
public enum AppState { Background, Foreground }
