namespace LanternKitchen.Game;

/// <summary>The app-wide values of <see cref="MenuManager"/> for one run.</summary>
internal sealed class MenuValues
{
    public MenuManager? Instance;
    public string activeMenu = "";
    public bool bPopUpVisible;
    public bool bFirstLoadMainScene = true;
}
