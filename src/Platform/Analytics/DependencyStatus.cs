namespace LanternKitchen.Platform;

/// <summary>The outcome of the analytics dependency check.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableUpdaterequired,
    UnavailableOther,
}

/// <summary>The analytics application object handed out once the dependencies are available.</summary>
public sealed class AnalyticsApp
{
    internal AnalyticsApp() { }

    public string Name => "[DEFAULT]";
}
