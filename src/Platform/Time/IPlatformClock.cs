namespace LanternKitchen.Platform;

/// <summary>Monotonic real time in seconds as the platform services see it; tests step their own.</summary>
public interface IPlatformClock
{
    double Seconds { get; }
}
