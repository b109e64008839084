namespace LanternKitchen.Platform;

/// <summary>How the platform stand-ins of one run behave (from the command line, or a test).</summary>
public sealed record PlatformSettings
{
    /// <summary>The game's name as the gallery names its folder and pictures.</summary>
    public string GameName { get; init; } = "Lantern Kitchen";

    /// <summary>Name of the ads profile (<c>--ads NAME</c>).</summary>
    public string AdsProfile { get; init; } = "default";

    /// <summary>A profile object that overrides <see cref="AdsProfile"/> (tests shorten delays or script adapters).</summary>
    public AdNetworkProfile? AdsProfileOverride { get; init; }

    /// <summary>Consent behaviour; null takes the one that goes with the ads profile.</summary>
    public ConsentSettings? Consent { get; init; }

    public DependencyStatus AnalyticsDependencies { get; init; } = DependencyStatus.Available;

    /// <summary>Whether analytics events are appended to analytics.jsonl in the data folder.</summary>
    public bool AnalyticsFile { get; init; } = true;

    /// <summary>Where the gallery saves; null is the player's pictures folder.</summary>
    public string? PicturesFolder { get; init; }

    /// <summary>
    /// Waits each frame until the SDK thread has delivered what the frame's timers released, so that a run
    /// replays frame for frame. Callbacks still arrive on the SDK thread.
    /// </summary>
    public bool SettleCallbacksEachFrame { get; init; } = true;

    public AdNetworkProfile ResolveAdsProfile() => AdsProfileOverride ?? AdNetworkProfile.Named(AdsProfile);
}
