using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The ad and analytics log: debug lines that the ad manager's <c>Logs</c> switch silences.</summary>
public static class Logging
{
    public static void Log(object? value)
    {
        if (AdsManager.Logs) return;
        Engine.Log.Debug(value?.ToString() ?? "Null");
    }
}
