/*
 * Holds one app-open ad at a time, shows it on request and then schedules its replacement.
 * LoadAppOpenAd hands QueueLoad a condition and a load action. ShowAppOpenAd hooks the ad's
 * events, whose handlers drop the ad and call the loader again two seconds later. Callbacks from
 * the ad pass through OnMain before they touch the fields.
 */
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game;

public sealed partial class AdsManager
{
    public AppOpenAd? appOpenAd;
    public bool isShowingAd;

    /// <summary>Real seconds the game must have been away (minimised, hidden) before coming back shows an app-open ad.</summary>
    public float AppOpenAwaySeconds = 30f;

    /// <summary>
    /// True from the request until its answer, so the load condition refuses a second request
    /// meanwhile.
    /// </summary>
    bool appOpenLoading;
    float? awaySince;

    // An ad over the consent form or over the first daily reward would hide what the parent or the child must answer.
    static bool FormOnScreen =>
        PlatformServices.Current?.Consent.Form != null
        || (MenuManager.bPopUpVisible && MenuManager.activeMenu == DailyRewardStage.Name);

    public void LoadAppOpenAd() => QueueLoad(
        () => isAdmobInitialized && appOpenAd == null && !appOpenLoading && GetAdsStatus() && NetworkAvailable,
        () =>
        {
            appOpenLoading = true;
            Sdk!.LoadAppOpen(ADMOB_ID.AppOpen_Ad, App_Orientation, NewRequest(), (ad, error) => OnMain(() =>
            {
                appOpenLoading = false;
                // A failure leaves appOpenAd null, so the load condition can hold again for a
                // later call.
                if (ad == null) Log.Debug(string.Format("Failed to load the ad. (reason: {0})", error));
                else appOpenAd = ad;
            }));
        });

    public void ShowAppOpenAd()
    {
        if (!GetAdsStatus() || !isAdmobInitialized || appOpenAd == null || isShowingAd) return;
        var ad = appOpenAd;
        // Handlers are attached before Show so that the opening event finds them in place.
        ad.OnAdFullScreenContentOpened += () => OnMain(OnAppOpenOpened);
        ad.OnAdFullScreenContentClosed += () => OnMain(OnAppOpenClosed);
        ad.OnAdFullScreenContentFailed += e => OnMain(() => OnAppOpenFailedToShow(e));
        ad.Show();
    }

    void OnAppOpenOpened()
    {
        Logging.Log("Displayed app open ad");
        isShowingAd = true;
        Logging.Log("App open ad full screen content opened.");
    }

    void OnAppOpenClosed()
    {
        Logging.Log("Closed app open ad");
        isShowingAd = false;
        // The loader requires appOpenAd to be null; with the spent ad still held, the delayed call
        // below would load nothing.
        appOpenAd = null;
        CallLater(nameof(LoadAppOpenAd), 2f);
    }

    void OnAppOpenFailedToShow(AdError error)
    {
        Logging.Log(string.Format("Failed to present the ad (reason: {0})", error.Message));
        appOpenAd = null;
        CallLater(nameof(LoadAppOpenAd), 2f);
    }
}
