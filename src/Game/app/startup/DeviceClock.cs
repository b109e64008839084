using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The device's local date and time as the game reads it, one per run; tests set <see cref="Now"/> to play on another day.</summary>
public sealed class DeviceClock
{
    public Func<DateTime> Now { get; set; } = () => DateTime.Now;

    /// <summary>The clock of the current run.</summary>
    public static DeviceClock Current => EngineRuntime.Current.Services.Get<DeviceClock>();
}
