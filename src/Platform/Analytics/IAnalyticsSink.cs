namespace LanternKitchen.Platform;

/// <summary>Where logged analytics events end up.</summary>
public interface IAnalyticsSink
{
    void Write(DateTimeOffset time, string name);
}
