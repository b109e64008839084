namespace LanternKitchen.Game;

/// <summary>Scene names the app frame itself knows.</summary>
public static class SceneNames
{
    public const string TransitionScene = "TransitionScene";
    public const string Splash = "Splash";
    public const string HomeScene = "HomeScene";
    public const string SelectMiniGame = "SelectMiniGame";
}
