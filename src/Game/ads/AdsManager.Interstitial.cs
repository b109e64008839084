/*
 * Keeps one interstitial in hand and shows it by way of the loading screen. LoadInterAd requests
 * it, OnInterstitialLoaded stores it and hooks its events, and closing or failing destroys it and
 * schedules the next load three seconds later. Show_Ad_Inter opens the loading screen with the
 * caller's callback, while ShowInterstitialAd presents the ad itself. The steps share iAdStatus,
 * Interstitial_HighEcpm and InterstitialFallback.
 */
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game;

public sealed partial class AdsManager
{
    public InterstitialAd? Interstitial_High_Ecpm;

    /// <summary>
    /// Comparing with true makes a missing ad count as not showable.
    /// </summary>
    bool InterstitialShowable => Interstitial_High_Ecpm?.CanShowAd() == true;

    public void LoadInterAd() => QueueLoad(
        () => isAdmobInitialized && !InterstitialShowable && iAdStatus != AdsStatus.Loading && GetAdsStatus() && NetworkAvailable && Interstitial_HighEcpm,
        () =>
        {
            iAdStatus = AdsStatus.Loading;
            Firebase_Events.LogSender(AdEvents.LoadInterstitial_High_Ecpm);
            Sdk!.LoadInterstitial(ADMOB_ID.Intersitial, NewRequest(), (ad, error) => OnMain(() => OnInterstitialLoaded(ad, error)));
        });

    void OnInterstitialLoaded(InterstitialAd? ad, LoadAdError? error)
    {
        if (ad == null)
        {
            Logging.Log("interstitial ad failed to load an ad with error : " + error);
            iAdStatus = AdsStatus.NoInventory;
            Firebase_Events.LogSender(AdEvents.Interstitial_NoInventory_High_Ecpm);
            // LoadInterAd requires this flag, so after an empty answer it requests nothing until
            // the flag is set again.
            Interstitial_HighEcpm = false;
            InterstitialFallback = true;
            return;
        }
        Logging.Log("Interstitial ad loaded with response : " + ad.GetResponseInfo());
        Firebase_Events.LogSender(AdEvents.Interstitial_Loaded_High_Ecpm);
        Interstitial_High_Ecpm = ad;
        // Hooked once per loaded ad rather than at each attempt to show it, so one event runs its
        // handler once.
        ad.OnAdFullScreenContentOpened += () => OnMain(OnInterstitialOpened);
        ad.OnAdFullScreenContentClosed += () => OnMain(OnInterstitialClosed);
        ad.OnAdFullScreenContentFailed += e => OnMain(() => OnInterstitialFailedToShow(e));
        iAdStatus = AdsStatus.Loaded;
        Interstitial_HighEcpm = true;
        InterstitialFallback = false;
    }

    void OnInterstitialOpened()
    {
        iAdStatus = AdsStatus.NotLoaded;
        Firebase_Events.LogSender(AdEvents.Interstitial_Displayed_High_Ecpm);
    }

    void OnInterstitialClosed()
    {
        iAdStatus = AdsStatus.NotLoaded;
        // Destroy comes first because clearing the field loses the reference. The null then makes
        // InterstitialShowable false, which the reload below depends on.
        Interstitial_High_Ecpm?.Destroy();
        Interstitial_High_Ecpm = null;
        Firebase_Events.LogSender(AdEvents.Interstitial_Closed_High_Ecpm);
        Interstitial_HighEcpm = true;
        InterstitialFallback = false;
        CallLater(nameof(LoadInterAd), 3f);
    }

    // Without this the spent ad would block every later interstitial for the rest of the run.
    void OnInterstitialFailedToShow(AdError error)
    {
        Logging.Log("Interstitial ad failed to open full screen content with error : " + error);
        // Interstitial_HighEcpm is left as it was: failing to show says nothing about inventory,
        // and the reload below needs the flag to be true.
        iAdStatus = AdsStatus.NotLoaded;
        Interstitial_High_Ecpm?.Destroy();
        Interstitial_High_Ecpm = null;
        CallLater(nameof(LoadInterAd), 3f);
    }

    /// <summary>Shows a ready interstitial behind the loading screen; otherwise (or while one is already on its way) runs the callback at once.</summary>
    public void Show_Ad_Inter(Action? LoadingComplete, bool fakeLoading)
    {
        // The pattern also rejects a null Fake_load. A call made while the loading screen is up
        // falls through and runs its own callback, so it can't overwrite the Notify of the call
        // already under way.
        if (GetAdsStatus() && App.Network != NetworkReachability.NotReachable && InterstitialShowable && Fake_load is { IsLoadingShown: false })
        {
            // Both values are set before opening, so the screen has them from its first moment.
            Fake_load.Notify = LoadingComplete;
            Fake_load.IsFakeLoading = fakeLoading;
            Fake_load.OpenFake_Loading();
            return;
        }
        LoadingComplete?.Invoke();
    }

    public void ShowInterstitialAd()
    {
        // Conditions are tested afresh, since the ad may have changed since the loading screen
        // opened. Returning here runs no callback; the one given to Show_Ad_Inter sits in
        // Fake_load.Notify.
        if (!GetAdsStatus() || !isAdmobInitialized || !Interstitial_HighEcpm || !InterstitialShowable) return;
        Firebase_Events.LogSender(AdEvents.Interstitial_WillDisplay_High_Ecpm);
        Interstitial_High_Ecpm!.Show();
    }
}
