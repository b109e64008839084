using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game;

/// <summary>Sends advertising events to analytics by name; starts the analytics dependency check when its scene starts.</summary>
public sealed class Firebase_Events : Behaviour
{
    static readonly string?[] names =
    [
        "AdmobInitializing", "AdmobInitialized",
        "Admob_iAd_LoadRequest_H_Ecpm", "Admob_iAd_ShowCall_H_Ecpm", "Admob_iAd_WillDisplay_H_Ecpm", "Admob_iAd_Displayed_H_Ecpm",
        "Admob_iAd_NoInventery_H_Ecpm", "Admob_iAd_Closed_H_Ecpm", null,
        "Admob_rAd_LoadRequest_H_Ecpm", null, null, null, null, null, null, null,
        "Admob_riAd_LoadRequest_H_Ecpm", null, null, "Admob_riAd_Displayed_H_Ecpm", null, null,
        "Admob_AB_LoadRequest_M_Ecpm", "Admob_AB_LoadRequest_L_Ecpm", "Admob_AB_ShowCall_M_Ecpm", "Admob_AB_ShowCall_L_Ecpm",
        "Admob_AB_Loaded_M_Ecpm", "Admob_AB_Loaded_L_Ecpm", "Admob_AB_Displayed_M_Ecpm", "Admob_AB_Displayed_L_Ecpm",
        "Admob_AB_NoInventory_M_Ecpm", "Admob_AB_NoInventory_L_Ecpm",
        "Admob_MB_LoadRequest_M_Ecpm", "Admob_MB_LoadRequest_L_Ecpm", "Admob_MB_ShowCall_M_Ecpm", "Admob_MB_ShowCall_L_Ecpm",
        "Admob_MB_Loaded_M_Ecpm", "Admob_MB_Loaded_L_Ecpm", "Admob_MB_Displayed_M_Ecpm", "Admob_MB_Displayed_L_Ecpm",
        "Admob_MB_NoInventory_M_Ecpm", "Admob_MB_NoInventory_L_Ecpm",
    ];

    /// <summary>The analytics application object, once the dependency check succeeded.</summary>
    public volatile AnalyticsApp? app;

    /// <summary>The dependency check and its completion, once started.</summary>
    internal Task? DependencyCheck { get; private set; }

    /// <summary>The analytics name of an event, or null for the values that send nothing.</summary>
    public static string? EventName(AdEvents value) => (int)value >= 0 && (int)value < names.Length ? names[(int)value] : null;

    public static void LogSender(AdEvents value)
    {
        if (EventName(value) is { } name) Firebase_Log(name);
    }

    public static void Firebase_Log(string name)
    {
        Logging.Log("IPS -> " + name);
        PlatformServices.Current?.Analytics.LogEvent(name);
    }

    protected override void Start()
    {
        if (PlatformServices.Current is not { } platform) return;
        var poster = MainThread.Poster;
        var analytics = platform.Analytics;
        // The check completes on a pool thread: it only sets app and writes a line through this run's poster.
        DependencyCheck = analytics.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            if (status != DependencyStatus.Available)
                poster.Log(string.Format("Could not resolve all Firebase dependencies: {0}", status));
            else
                app = analytics.DefaultInstance;
        }, TaskScheduler.Default);
    }
}
