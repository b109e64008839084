/*
 * Loads and shows rewarded interstitials, whose reward is held back until the ad closes.
 * ShowRewardedInterstitialAd stores the callback in NotifyReward and clears
 * rewardedInterstitialEarned; the reward report sets that flag, and the close handler reads it and
 * pays through RunReward. Closing and failing both forget the ad and request the next one at once.
 * The ad and its loaded flag are set together and must be cleared together.
 */
using LanternKitchen.Platform;

namespace LanternKitchen.Game;

public sealed partial class AdsManager
{
    public RewardedInterstitialAd? rewardedInterstitialAd;
    /// <summary>
    /// Stays true from a successful load until the ad closes or fails to show. IsRewardAdReady
    /// reads it directly, so a stale true would promise an ad that is gone.
    /// </summary>
    public bool rewardedInterstitialHighECPMLoaded;

    /// <summary>
    /// Carries the reward report over to the close handler.
    /// </summary>
    bool rewardedInterstitialEarned;

    bool RewardedInterstitialShowable => rewardedInterstitialHighECPMLoaded && rewardedInterstitialAd?.CanShowAd() == true;

    /// <summary>
    /// The condition tests the loaded flag, not CanShowAd, so the flag must be false before a
    /// reload. A NoInventory status does not block a new try; only Loading does.
    /// </summary>
    public void LoadRewardedInterstitial() => QueueLoad(
        () => isAdmobInitialized && !rewardedInterstitialHighECPMLoaded && riAdStatus != AdsStatus.Loading && NetworkAvailable,
        () =>
        {
            Firebase_Events.LogSender(AdEvents.LoadRewardedInterstitialAd_H_ECPM);
            riAdStatus = AdsStatus.Loading;
            Sdk!.LoadRewardedInterstitial(ADMOB_ID.Interstitial_Rewarded_Ad, NewRequest(), (ad, error) => OnMain(() => OnRewardedInterstitialLoaded(ad, error)));
        });

    void OnRewardedInterstitialLoaded(RewardedInterstitialAd? ad, LoadAdError? error)
    {
        if (ad == null)
        {
            Logging.Log("rewarded interstitial ad failed to load an ad with error : " + error);
            Firebase_Events.LogSender(AdEvents.RewardedInterstitialNoInventory_H_ECPM);
            riAdStatus = AdsStatus.NoInventory;
            return;
        }
        Logging.Log("Rewarded interstitial ad loaded with response : " + ad.GetResponseInfo());
        rewardedInterstitialAd = ad;
        ad.OnAdFullScreenContentOpened += () => OnMain(OnRewardedInterstitialOpened);
        ad.OnAdFullScreenContentClosed += () => OnMain(OnRewardedInterstitialClosed);
        ad.OnAdFullScreenContentFailed += e => OnMain(() => OnRewardedInterstitialFailedToShow(e));
        rewardedInterstitialHighECPMLoaded = true;
        riAdStatus = AdsStatus.Loaded;
    }

    void OnRewardedInterstitialOpened()
    {
        Firebase_Events.LogSender(AdEvents.RewardedInterstitialAdDisplayed_H_ECPM);
        // The loaded flag stays true while the ad is on screen, which keeps
        // LoadRewardedInterstitial from requesting another until this one ends.
        riAdStatus = AdsStatus.NotLoaded;
        Logging.Log("Rewarded interstitial ad full screen content opened.");
    }

    void OnRewardedInterstitialClosed()
    {
        // Cleared ahead of the reload below, whose condition would otherwise refuse it.
        rewardedInterstitialHighECPMLoaded = false;
        riAdStatus = AdsStatus.NotLoaded;
        Firebase_Events.LogSender(AdEvents.RewardedInterstitialAdClosed_H_ECPM);
        // The reward of this kind is paid when it closes, and only when it was watched to the end.
        if (rewardedInterstitialEarned) RunReward();
        // Reset only after the test above has used it, so the next ad starts unearned.
        rewardedInterstitialEarned = false;
        ForgetRewardedInterstitial();
        LoadRewardedInterstitial();
        Logging.Log("Rewarded interstitial ad full screen content closed.");
    }

    // A spent ad must not go on counting as ready: forget it and load the next one.
    void OnRewardedInterstitialFailedToShow(AdError error)
    {
        // No reward is paid on this path; the callback is not run.
        riAdStatus = AdsStatus.NotLoaded;
        rewardedInterstitialHighECPMLoaded = false;
        ForgetRewardedInterstitial();
        LoadRewardedInterstitial();
        Logging.Log("Rewarded interstitial ad failed to open full screen content with error : " + error);
    }

    void ForgetRewardedInterstitial()
    {
        // Destroyed while the reference is still held; with no ad the call does nothing.
        rewardedInterstitialAd?.Destroy();
        rewardedInterstitialAd = null;
    }

    public void ShowRewardedInterstitialAd(Action? callback)
    {
        NotifyReward = callback;
        Firebase_Events.LogSender(AdEvents.ShowRewardedInterstitialAd_H_ECPM);
        if (!RewardedInterstitialShowable) return;
        // Reset before Show, so that a reward left over from an earlier ad cannot pay for this
        // one.
        rewardedInterstitialEarned = false;
        rewardedInterstitialAd!.Show(_ => OnMain(() =>
        {
            // Only records the reward. The close handler pays it, so this has to run on the main
            // thread before that handler does.
            rewardedInterstitialEarned = true;
            Firebase_Events.LogSender(AdEvents.RewardedInterstitialAdReward_H_ECPM);
        }));
    }
}
