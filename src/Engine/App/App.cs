/*
 * Forwards static calls to the AppServices of the current runtime, looked up anew on each access,
 * so no state is kept here and a change of runtime takes effect at once. Only Strings copes with
 * having no runtime: it then uses the process table, as it does when the runtime's table has an
 * empty language code.
 */
namespace LanternKitchen.Engine;

/// <summary>The current runtime's app services for game code.</summary>
public static class App
{
    static AppServices Services => EngineRuntime.Current.App;

    /// <summary>
    /// Repeat calls do nothing, even from within OnAppQuit, because the flag is set before
    /// behaviours are notified.
    /// </summary>
    public static void Quit() => Services.Quit();
    public static bool QuitRequested => Services.QuitRequested;
    /// <summary>
    /// True means the opener did not throw, not that a page appeared.
    /// </summary>
    public static bool OpenUrl(string? url) => Services.OpenUrl(url);
    public static bool OpenFolder(string? path) => Services.OpenFolder(path);

    public static string PackageId
    {
        get => Services.PackageId;
        set => Services.PackageId = value;
    }

    public static ScreenSleepMode ScreenSleep
    {
        get => Services.ScreenSleep;
        set => Services.ScreenSleep = value;
    }

    public static NetworkReachability Network => Services.Network;

    /// <summary>The texts shown to the player in the language in use: the runtime's, else the process's.</summary>
    public static StringTable Strings =>
        EngineRuntime.CurrentOrNull?.App.Strings is { LanguageCode.Length: > 0 } own ? own : StringTable.Process;

    /// <summary>
    /// Setting null makes Network ask the system again.
    /// </summary>
    public static NetworkReachability? NetworkOverride
    {
        get => Services.NetworkOverride;
        set => Services.NetworkOverride = value;
    }

    public static string DataFolder => Services.DataFolder;
    public static bool HasFocus => Services.HasFocus;
    public static bool IsPaused => Services.IsPaused;

    public static void NotifyFocus(bool focused) => Services.NotifyFocus(focused);
    /// <summary>
    /// Unlike a focus change, this also holds or releases the game clock, before behaviours are
    /// told.
    /// </summary>
    public static void NotifyPause(bool paused) => Services.NotifyPause(paused);
}
