namespace LanternKitchen.Game;

/// <summary>The app-wide values of <see cref="GlobalVariables"/> for one run.</summary>
internal sealed class GlobalValues
{
    public bool bPauseGame, bPauseUI, bPauseFakeLoading;
    public Action? OnPauseGame, OnUIContinueGame, OnFLContinueGame;
    public int homeFireRate = 2, nextFireRate = 2, homeFireCounter, nextFireCounter;
    public string? applicationID;
    public GlobalVariables? Holder;
}
