/*
 * Checks that the first scene, which deals with ad consent, gives way to the loading scene in each
 * of the cases set up here: no network, a form accepted or declined, no form needed, a failing
 * update or form, and a consent that still forbids ads. Start builds an AdsHost that opens on
 * ConsentStage.SceneName with scripted consent settings. A test then lets host time pass and asks
 * OnLoadingScene whether the change has happened. The ad SDK must stay uninitialised for as long
 * as a form waits for its answer.
 */
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Ads;

public class ConsentSceneTests
{
    /// <summary>
    /// The update time is set to 0.1 seconds whatever the caller passes, so waits of 0.3 or 1
    /// second below are long enough for the update to finish.
    /// </summary>
    static AdsHost Start(ConsentSettings consent, NetworkReachability network = NetworkReachability.LocalArea, Action<AdsHost>? beforeStart = null) =>
        new(new PlatformSettings { AdsProfileOverride = AdsHost.Fast, AnalyticsFile = false, Consent = consent with { UpdateSeconds = 0.1 } },
            network, beforeStart, ConsentStage.SceneName);

    static bool OnLoadingScene() => Scenes.Active.Name == AdsHost.LoadingStandIn;

    [Fact]
    public void Offline_the_loading_scene_follows_at_once_and_the_sdk_raises_events_on_the_main_thread()
    {
        using var ads = Start(new ConsentSettings(), NetworkReachability.NotReachable);
        Assert.Equal(ConsentStage.SceneName, Scenes.Active.Name);
        // One step has to be enough: offline there is no update to wait for, which is also why the
        // status is still Unknown afterwards.
        ads.Host.Step();
        Assert.True(OnLoadingScene());
        Assert.True(ads.Sdk.RaiseAdEventsOnMainThread);
        Assert.Equal(ConsentStatus.Unknown, ads.Platform.Consent.Status);
        Assert.NotNull(AdsManager.Instance);
        Assert.NotNull(Shop.Instance);
    }

    [Theory]
    [InlineData("EEA", true)]
    [InlineData("UK", false)]
    public void Where_consent_is_required_the_form_waits_for_either_answer_then_the_loading_scene_follows(string region, bool consent)
    {
        using var ads = Start(new ConsentSettings { Region = region });
        ads.RunFor(0.3);
        var form = ads.Platform.Consent.Form!;
        Assert.NotNull(form);
        // Five seconds without an answer must change nothing, so the form has no timeout within
        // that span.
        ads.RunFor(5);
        Assert.Equal(ConsentStage.SceneName, Scenes.Active.Name);
        Assert.True(ads.Platform.CoversGame);
        // No ad is asked for, and no banner shows behind the form, before the answer.
        Assert.False(ads.Sdk.IsInitialized);

        ads.Tap(consent ? form.ConsentButtonBounds : form.DeclineButtonBounds);
        ads.Host.Step(2);
        Assert.True(OnLoadingScene());
        Assert.Equal(consent, ads.Platform.Consent.Consented);
        Assert.True(File.Exists(Path.Combine(ads.Host.DataFolder, ConsentPlatform.FileName)));
        Assert.NotNull(AdsManager.Instance);
        // The SDK starts after either answer; declining does not switch ads off altogether.
        ads.RunFor(2);
        Assert.True(ads.Sdk.IsInitialized);
    }

    [Fact]
    public void Where_consent_is_not_required_the_loading_scene_follows_the_update_without_a_form()
    {
        using var ads = Start(new ConsentSettings { Region = "US" });
        ads.Host.RunUntil(OnLoadingScene, 1);
        Assert.Null(ads.Platform.Consent.Form);
        Assert.Equal(ConsentStatus.NotRequired, ads.Platform.Consent.Status);
    }

    [Theory]
    [InlineData("The consent server could not be reached.", null)]
    [InlineData(null, "The consent form could not be loaded.")]
    public void Every_consent_error_leads_on_and_the_error_that_happened_is_logged(string? updateError, string? formError)
    {
        using var ads = Start(new ConsentSettings { UpdateError = updateError, FormError = formError });
        ads.Host.RunUntil(OnLoadingScene, 1);
        // Each row sets exactly one of the two errors, so this picks the one that was raised.
        Assert.Contains(updateError ?? formError!, ads.Log);
        // The other error is null, so "Null" in the log would suggest that the absent one had been
        // reported.
        Assert.DoesNotContain("Null", ads.Log);
    }

    /// <summary>
    /// Answers both requests at once and without an error but still refuses ads, so neither a delay
    /// nor an error can be what moves the player on.
    /// </summary>
    sealed class NoAdsConsent : IConsentPlatform
    {
        public void Update(ConsentRequestParameters parameters, Action<FormError?> done) => done(null);
        public void LoadAndShowConsentFormIfRequired(Action<FormError?> dismissed) => dismissed(null);
        public bool CanRequestAds() => false;
    }

    [Fact]
    public void A_consent_that_still_forbids_ads_after_the_form_does_not_keep_the_player_on_the_first_scene()
    {
        // The handler is attached before the start because the platform has to be swapped as the
        // consent scene loads.
        using var ads = Start(new ConsentSettings(), beforeStart: _ => Scenes.Loaded += scene =>
        {
            if (scene.Name == ConsentStage.SceneName) SceneObject.FindComponent<ConsentManagementSystem>()!.Consent = new NoAdsConsent();
        });
        ads.Host.RunUntil(OnLoadingScene, 1);
        Assert.Contains("Consent: ads may not be requested yet; continuing", ads.Log);
    }
}
