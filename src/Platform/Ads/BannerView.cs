/*
 * Holds one banner's state while MobileAds times its loads and draws it. LoadAd hands the view to
 * the SDK, which later answers through Loaded or Failed; those raise the events through the SDK's
 * Dispatch. Show and Hide just set a flag, so Hide also works before an ad arrives.
 */
namespace LanternKitchen.Platform;

/// <summary>A banner strip at a screen position; shown as soon as it has an ad, until hidden or destroyed.</summary>
public sealed class BannerView
{
    readonly MobileAds sdk;

    internal BannerView(MobileAds sdk, string unitId, AdSize size, AdPosition position)
    {
        this.sdk = sdk;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public event Action? OnBannerAdLoaded;
    public event Action<LoadAdError>? OnBannerAdLoadFailed;

    public string UnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; private set; }
    public bool HasAd { get; private set; }
    public bool Hidden { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>True when the strip is on screen.</summary>
    public bool IsVisible => HasAd && !Hidden && !IsDestroyed;

    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed) throw new InvalidOperationException("the banner view was destroyed");
        sdk.LoadBanner(this, request);
    }

    public void Show() => Hidden = false;
    public void Hide() => Hidden = true;
    public void SetPosition(AdPosition position) => Position = position;

    /// <summary>
    /// Final: there is no way back, and LoadAd throws from here on. A load already under way still
    /// answers, which is why Loaded and Failed test the flag.
    /// </summary>
    public void Destroy()
    {
        IsDestroyed = true;
        sdk.Forget(this);
    }

    internal void Loaded()
    {
        if (IsDestroyed) return;
        HasAd = true;
        sdk.Dispatch(() => OnBannerAdLoaded?.Invoke());
    }

    /// <summary>
    /// HasAd is left alone, so an ad from an earlier load stays on screen.
    /// </summary>
    internal void Failed(LoadAdError error)
    {
        if (IsDestroyed) return;
        sdk.Dispatch(() => OnBannerAdLoadFailed?.Invoke(error));
    }
}
