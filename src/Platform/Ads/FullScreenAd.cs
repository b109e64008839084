namespace LanternKitchen.Platform;

/// <summary>The four full-screen ad formats.</summary>
public enum FullScreenFormat { Interstitial, Rewarded, RewardedInterstitial, AppOpen }

/// <summary>A loaded full-screen ad: shown at most once; its events arrive as the SDK delivers callbacks.</summary>
public abstract class FullScreenAd
{
    readonly MobileAds sdk;
    readonly ResponseInfo response;
    volatile bool used, destroyed;

    private protected FullScreenAd(MobileAds sdk, FullScreenFormat format, string unitId, ResponseInfo response, ShowOutcome outcome)
    {
        this.sdk = sdk;
        this.response = response;
        Format = format;
        UnitId = unitId;
        Outcome = outcome;
    }

    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;

    public FullScreenFormat Format { get; }
    public string UnitId { get; }
    internal ShowOutcome Outcome { get; }

    /// <summary>True while the ad is loaded, not yet shown and not destroyed.</summary>
    public bool CanShowAd() => !used && !destroyed;

    public ResponseInfo GetResponseInfo() => response;

    public void Destroy() => destroyed = true;

    internal bool IsDestroyed => destroyed;

    private protected void ShowCore(Action<Reward>? earned) => sdk.ShowFullScreen(this, earned);

    internal void MarkUsed() => used = true;

    internal void RaiseOpened() => sdk.Dispatch(() => OnAdFullScreenContentOpened?.Invoke());
    internal void RaiseClosed() => sdk.Dispatch(() => OnAdFullScreenContentClosed?.Invoke());
    internal void RaiseFailed(AdError error) => sdk.Dispatch(() => OnAdFullScreenContentFailed?.Invoke(error));
}

/// <summary>A full-screen card shown between scenes.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(MobileAds sdk, string unitId, ResponseInfo response, ShowOutcome outcome)
        : base(sdk, FullScreenFormat.Interstitial, unitId, response, outcome) { }

    public void Show() => ShowCore(null);
}

/// <summary>A card shown when the app comes back to the front.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    internal AppOpenAd(MobileAds sdk, string unitId, ResponseInfo response, ShowOutcome outcome)
        : base(sdk, FullScreenFormat.AppOpen, unitId, response, outcome) { }

    public void Show() => ShowCore(null);
}

/// <summary>A video that pays its reward only when watched to the end.</summary>
public sealed class RewardedAd : FullScreenAd
{
    internal RewardedAd(MobileAds sdk, string unitId, ResponseInfo response, ShowOutcome outcome)
        : base(sdk, FullScreenFormat.Rewarded, unitId, response, outcome) { }

    public void Show(Action<Reward> earned) => ShowCore(earned);
}

/// <summary>A rewarded video offered in a break of the game; pays only when watched to the end.</summary>
public sealed class RewardedInterstitialAd : FullScreenAd
{
    internal RewardedInterstitialAd(MobileAds sdk, string unitId, ResponseInfo response, ShowOutcome outcome)
        : base(sdk, FullScreenFormat.RewardedInterstitial, unitId, response, outcome) { }

    public void Show(Action<Reward> earned) => ShowCore(earned);
}
