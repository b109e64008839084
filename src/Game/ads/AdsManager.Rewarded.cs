/*
 * Loads and shows rewarded videos, and chooses between them and rewarded interstitials.
 * Show_Ad_Reward picks the kind by turn and readiness; the chosen show method stores the caller's
 * callback in NotifyReward, and RunReward later runs it. A video that closes or fails to show is
 * destroyed and the next one requested at once. RewardVideo_High_Ecpm gates loading, showing and
 * paying, and an empty answer to a load clears it.
 */
using LanternKitchen.Platform;

namespace LanternKitchen.Game;

public sealed partial class AdsManager
{
    public RewardedAd? rewardBasedVideo;

    bool RewardedShowable => rewardBasedVideo?.CanShowAd() == true;

    /// <summary>
    /// GetAdsStatus is not consulted here, unlike in the interstitial and app-open loaders, so a
    /// false answer from it does not stop rewarded videos from loading.
    /// </summary>
    public void LoadRewarded_Ad() => QueueLoad(
        () => isAdmobInitialized && !RewardedShowable && rAdStatus != AdsStatus.Loading && NetworkAvailable && RewardVideo_High_Ecpm,
        () =>
        {
            Firebase_Events.LogSender(AdEvents.LoadRewarded_Ad_High_Ecpm);
            rAdStatus = AdsStatus.Loading;
            Sdk!.LoadRewarded(ADMOB_ID.Rewarded_Ad, NewRequest(), (ad, error) => OnMain(() => OnRewardedLoaded(ad, error)));
        });

    void OnRewardedLoaded(RewardedAd? ad, LoadAdError? error)
    {
        if (ad == null)
        {
            Logging.Log("Rewarded ad failed to load an ad with error : " + error);
            // With the flag already cleared, the failure is only logged; the status stays as it is
            // and no second no-inventory event is sent.
            if (!RewardVideo_High_Ecpm) return;
            rAdStatus = AdsStatus.NoInventory;
            RewardVideo_High_Ecpm = false;
            Firebase_Events.LogSender(AdEvents.Rewarded_Ad_NoInventory_High_Ecpm);
            RewardedFallback = true;
            return;
        }
        Logging.Log("Rewarded ad loaded with response : " + ad.GetResponseInfo());
        Firebase_Events.LogSender(AdEvents.Rewarded_Ad_Loaded_High_Ecpm);
        rewardBasedVideo = ad;
        ad.OnAdFullScreenContentOpened += () => OnMain(OnRewardedOpened);
        ad.OnAdFullScreenContentClosed += () => OnMain(OnRewardedClosed);
        ad.OnAdFullScreenContentFailed += e => OnMain(() => OnRewardedFailedToShow(e));
        if (!RewardVideo_High_Ecpm) return;
        rAdStatus = AdsStatus.Loaded;
        RewardedFallback = false;
    }

    void OnRewardedOpened()
    {
        if (RewardVideo_High_Ecpm)
        {
            rAdStatus = AdsStatus.NotLoaded;
            Firebase_Events.LogSender(AdEvents.Rewarded_Ad_Displayed_High_Ecpm);
        }
        Logging.Log("Rewarded ad full screen content opened.");
    }

    void OnRewardedClosed()
    {
        if (RewardVideo_High_Ecpm)
        {
            Firebase_Events.LogSender(AdEvents.Rewarded_Ad_Closed_High_Ecpm);
            // The status must leave Loading and the old ad must be gone before LoadRewarded_Ad is
            // called, because its condition tests both.
            rAdStatus = AdsStatus.NotLoaded;
            rewardBasedVideo?.Destroy();
            rewardBasedVideo = null;
            LoadRewarded_Ad();
        }
        Logging.Log("Rewarded ad full screen content closed.");
    }

    void OnRewardedFailedToShow(AdError error)
    {
        if (RewardVideo_High_Ecpm)
        {
            Firebase_Events.LogSender(AdEvents.RewardedInterstitialNoInventory_H_ECPM);
            rAdStatus = AdsStatus.NotLoaded;
            // A video that failed to show is spent: load the next one so that the unlocks stay possible.
            rewardBasedVideo?.Destroy();
            rewardBasedVideo = null;
            LoadRewarded_Ad();
        }
        Logging.Log("Rewarded ad failed to open full screen content with error : " + error);
    }

    public void ShowRewardedAd(Action? callback)
    {
        // Replaces whatever callback was waiting. It is stored before Show so that it is in place
        // when the reward arrives.
        NotifyReward = callback;
        if (!RewardVideo_High_Ecpm) return;
        Firebase_Events.LogSender(AdEvents.ShowRewarded_Ad_High_Ecpm);
        if (!RewardedShowable) return;
        Firebase_Events.LogSender(AdEvents.Rewarded_Ad_WillDisplay_High_Ecpm);
        // A video pays as soon as its reward is reported, without waiting for the ad to close.
        rewardBasedVideo!.Show(_ => OnMain(() =>
        {
            if (!RewardVideo_High_Ecpm) return;
            Firebase_Events.LogSender(AdEvents.RewardedInterstitialAdReward_H_ECPM);
            RunReward();
        }));
    }

    static void RunReward()
    {
        // The callback is taken out and the field cleared before it runs. It therefore runs at
        // most once, and if it asks for another ad itself, the new NotifyReward is not wiped
        // afterwards.
        var reward = NotifyReward;
        NotifyReward = null;
        reward?.Invoke();
    }

    /// <summary>A rewarded video can be shown, or a rewarded interstitial is loaded.</summary>
    public bool IsRewardAdReady() => RewardedShowable || rewardedInterstitialHighECPMLoaded;

    /// <summary>
    /// Shows a rewarded ad, alternating between the two kinds; a kind that is not ready gives way to the other,
    /// so that a "ready" answer from <see cref="IsRewardAdReady"/> always leads to an ad on screen.
    /// </summary>
    public void Show_Ad_Reward(Action? callback)
    {
        bool videoReady = RewardVideo_High_Ecpm && RewardedShowable;
        bool interstitialReady = RewardedInterstitialShowable;
        // When a is 0 the video has the turn and yields only if just the interstitial is ready;
        // otherwise the interstitial has it. With a at 1, a ready video and no interstitial, the
        // result is true and the video goes ahead. With neither ready, the kind whose turn it is
        // gets called, and its own checks stop it.
        bool useVideo = a == 0 ? videoReady || !interstitialReady : videoReady && !interstitialReady;
        if (useVideo)
        {
            ShowRewardedAd(callback);
            // The next call prefers the other kind. The turn follows the method called, whether or
            // not an ad appeared.
            a = 1;
        }
        else
        {
            ShowRewardedInterstitialAd(callback);
            a = 0;
        }
    }
}
