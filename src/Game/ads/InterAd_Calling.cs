using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The interstitial loading screen: game time stands still for 2 s of real time, then the ad shows.</summary>
public sealed class InterAd_Calling : Behaviour
{
    public SceneObject? Loading;
    public SceneObject? FakeLoading;
    public Action? Notify;
    public bool IsFakeLoading;

    /// <summary>The loading screen is up (an interstitial is on its way).</summary>
    public bool IsLoadingShown => Loading?.ActiveSelf == true;

    public void OpenFake_Loading()
    {
        if (AdsManager.GetAdsStatus())
        {
            Loading?.SetActive(true);
            StartRoutine(ShowInt());
        }
        else Notify?.Invoke();
    }

    IEnumerator ShowInt()
    {
        Log.Debug("ShowInt");
        Time.Scale = 0f;
        yield return Wait.RealSeconds(2f);
        Time.Scale = 1f;
        AdsManager.Instance?.ShowInterstitialAd();
        // Real time: game time holds still behind the card, and the next screen is made ready behind it.
        yield return Wait.RealSeconds(0.1f);
        ShowNextScreen();
    }

    void ShowNextScreen()
    {
        if (IsFakeLoading) FakeLoading?.SetActive(true);
        else Notify?.Invoke();
        Loading?.SetActive(false);
    }
}
