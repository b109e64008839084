using System.Diagnostics;
using System.Net.NetworkInformation;

namespace LanternKitchen.Engine;

/// <summary>App-level services of one runtime: quit, package id, screen sleep, network, web addresses, focus and pause.</summary>
public sealed class AppServices
{
    const string AwayHold = "app away";

    readonly EngineRuntime runtime;

    internal AppServices(EngineRuntime runtime, string dataFolder)
    {
        this.runtime = runtime;
        DataFolder = dataFolder;
    }

    public string PackageId { get; set; } = "com.lanternkitchen.game";

    public ScreenSleepMode ScreenSleep { get; set; } = ScreenSleepMode.SystemSetting;

    /// <summary>When set, Network reports this instead of asking the system.</summary>
    public NetworkReachability? NetworkOverride { get; set; }

    public NetworkReachability Network => NetworkOverride ?? (NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.LocalArea : NetworkReachability.NotReachable);

    /// <summary>The texts shown to the player, in the language chosen at start-up.</summary>
    public StringTable Strings { get; set; } = StringTable.Empty;

    /// <summary>The player's data folder (preferences and other saved files).</summary>
    public string DataFolder { get; }

    /// <summary>Set by Quit; the host ends the app when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    public bool HasFocus { get; private set; } = true;
    public bool IsPaused { get; private set; }

    /// <summary>Hands a checked address (a web page or a folder) to the system; tests replace it to capture what would open.</summary>
    public Action<Uri> UrlOpener { get; set; } = OpenWithSystem;

    /// <summary>Runs OnAppQuit on live behaviours, saves the preferences and asks the host to end.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        runtime.Lifecycle.Notify("OnAppQuit", b => b.CallOnAppQuit());
        runtime.Prefs.Save();
    }

    /// <summary>Opens an absolute https address in the browser; anything else is logged and refused.</summary>
    public bool OpenUrl(string? url)
    {
        if (!IsSafeHttps(url, out var uri))
        {
            Log.Debug($"OpenUrl refused \"{Log.Value(url)}\": only absolute https addresses are opened");
            return false;
        }
        try
        {
            UrlOpener(uri);
            return true;
        }
        catch (Exception e)
        {
            Log.Debug($"OpenUrl could not open \"{uri.AbsoluteUri}\": {e.Message}");
            return false;
        }
    }

    /// <summary>Shows an existing folder (a full path, not a link) in the system's file manager; anything else is logged and refused.</summary>
    public bool OpenFolder(string? path)
    {
        if (!IsPlainFolder(path))
        {
            Log.Debug($"OpenFolder refused \"{Log.Value(path)}\": only an existing folder given by its full path is opened");
            return false;
        }
        var uri = new Uri(Path.GetFullPath(path!));
        try
        {
            UrlOpener(uri);
            return true;
        }
        catch (Exception e)
        {
            Log.Debug($"OpenFolder could not open \"{uri.LocalPath}\": {e.Message}");
            return false;
        }
    }

    public void NotifyFocus(bool focused)
    {
        HasFocus = focused;
        runtime.Lifecycle.Notify("OnAppFocus", b => b.CallOnAppFocus(focused));
    }

    /// <summary>The app went away (minimised, hidden) or came back: game time holds still while it is away.</summary>
    public void NotifyPause(bool paused)
    {
        IsPaused = paused;
        runtime.Clock.Hold(AwayHold, paused);
        runtime.Lifecycle.Notify("OnAppPause", b => b.CallOnAppPause(paused));
    }

    static bool IsSafeHttps(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrEmpty(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    static bool IsPlainFolder(string? path)
    {
        if (string.IsNullOrEmpty(path) || path.Any(char.IsControl) || !Path.IsPathFullyQualified(path)) return false;
        var folder = new DirectoryInfo(path);
        return folder.Exists && folder.LinkTarget == null;
    }

    static void OpenWithSystem(Uri uri)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        using var _ = Process.Start(start);
    }
}
