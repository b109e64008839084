namespace LanternKitchen.Platform;

/// <summary>How the local consent platform behaves: the player's region and scripted failures.</summary>
public sealed record ConsentSettings
{
    static readonly string[] regionsRequiringConsent = ["EEA", "UK", "CH"];

    /// <summary>The player's region; "EEA", "UK" and "CH" need a consent form.</summary>
    public string Region { get; init; } = "EEA";

    /// <summary>When set, every information update fails with this message.</summary>
    public string? UpdateError { get; init; }

    /// <summary>When set, the form fails to load with this message.</summary>
    public string? FormError { get; init; }

    public double UpdateSeconds { get; init; } = 0.4;

    public bool RegionRequiresConsent => regionsRequiringConsent.Contains(Region, StringComparer.OrdinalIgnoreCase);

    /// <summary>The consent behaviour that goes with an ads profile: offline cannot reach the consent server.</summary>
    public static ConsentSettings ForAdsProfile(string profile) => profile == "offline"
        ? new ConsentSettings { UpdateError = "Network error: the consent information could not be updated." }
        : new ConsentSettings();
}
