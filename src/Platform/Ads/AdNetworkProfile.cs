namespace LanternKitchen.Platform;

/// <summary>How the local ad network behaves for a whole run, chosen by name (<c>--ads NAME</c>).</summary>
public sealed class AdNetworkProfile
{
    public const string MobileAdsAdapter = "com.google.android.gms.ads.MobileAds";
    public static readonly IReadOnlyList<string> Names = ["default", "nofill", "slow", "offline", "flaky"];

    static readonly AdapterStatus MainAdapter = new(MobileAdsAdapter, AdapterState.Ready, "Google Mobile Ads", 120);

    public required string Name { get; init; }
    public IReadOnlyList<AdapterStatus> Adapters { get; init; } = [MainAdapter];
    public double InitializeSeconds { get; init; } = 0.3;

    /// <summary>Answer to the n-th load (from 0) of a unit when no script for it is queued.</summary>
    public required Func<string, int, UnitScript> Decide { get; init; }

    /// <summary>Seconds before an interstitial or app-open card can be closed.</summary>
    public double CardCountdownSeconds { get; init; } = 5;

    /// <summary>Length of a rewarded video.</summary>
    public double VideoSeconds { get; init; } = 15;

    public static AdNetworkProfile Named(string name) => name switch
    {
        "default" => new() { Name = name, Decide = (_, _) => UnitScript.Filled() },
        "nofill" => new() { Name = name, Decide = (_, _) => UnitScript.NoFill(0.3) },
        "slow" => new() { Name = name, InitializeSeconds = 3, Decide = (_, _) => UnitScript.Filled(8) },
        "offline" => new() { Name = name, Decide = (_, _) => UnitScript.Failing(0.2) },
        "flaky" => new()
        {
            Name = name,
            Adapters = [MainAdapter, new("com.lanternkitchen.ads.LocalMediationAdapter", AdapterState.NotReady, "Timeout", 10000)],
            Decide = Flaky,
        },
        _ => throw new ArgumentException($"unknown ads profile \"{name}\"; use one of: {string.Join(", ", Names)}", nameof(name)),
    };

    static readonly UnitScript[] flakyCycle =
    [
        UnitScript.Filled(0.4),
        UnitScript.NoFill(1.5),
        UnitScript.Filled(3, ShowOutcome.FailToShow),
        UnitScript.Failing(0.8),
        UnitScript.Filled(2),
    ];

    // Deterministic per unit and attempt, so a flaky run can be replayed.
    static UnitScript Flaky(string unit, int attempt)
    {
        int seed = 0;
        foreach (char ch in unit) seed = (seed * 31 + ch) & 0x7fffffff;
        return flakyCycle[(seed + attempt) % flakyCycle.Length];
    }
}
