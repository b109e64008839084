namespace LanternKitchen.Platform;

/// <summary>Whether a mediation adapter finished starting.</summary>
public enum AdapterState { NotReady, Ready }

/// <summary>One adapter as reported when the SDK has initialised.</summary>
public sealed record AdapterStatus(string Name, AdapterState InitializationState, string Description, int Latency);

/// <summary>The result of initialising the SDK: every adapter by class name.</summary>
public sealed class InitializationStatus(IReadOnlyList<AdapterStatus> adapters)
{
    public IReadOnlyList<AdapterStatus> Adapters { get; } = adapters;

    public IReadOnlyDictionary<string, AdapterStatus> GetAdapterStatusMap() => Adapters.ToDictionary(a => a.Name);
}
