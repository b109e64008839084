using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game;

/// <summary>The first scene's controller: gathers advertising consent where it is needed, then moves on to the loading scene.</summary>
public sealed class ConsentManagementSystem : Behaviour
{
    /// <summary>The consent platform; the run's own unless a test sets another before the scene starts.</summary>
    public IConsentPlatform? Consent;

    bool started, sceneChanged;

    /// <summary>The player has not yet answered the consent form, or the answer is still being looked up.</summary>
    public bool IsGathering => started && !sceneChanged;

    protected override void Start()
    {
        started = true;
        var platform = PlatformServices.Current;
        if (platform != null) platform.Ads.RaiseAdEventsOnMainThread = true;
        Consent ??= platform?.Consent;
        if (App.Network == NetworkReachability.NotReachable || Consent == null)
        {
            ChangeScene();
            return;
        }
        Consent.Update(new ConsentRequestParameters { TagForUnderAgeOfConsent = false }, OnConsentInfoUpdated);
    }

    public void OnConsentInfoUpdated(FormError? consentError)
    {
        if (consentError != null)
        {
            ChangeScene();
            Log.Debug(consentError.Message);
            return;
        }
        Consent!.LoadAndShowConsentFormIfRequired(formError =>
        {
            if (formError != null)
            {
                ChangeScene();
                Log.Debug(formError.Message);
                return;
            }
            // The game never stays on its first scene: without permission the ads simply stay limited.
            if (!Consent.CanRequestAds()) Log.Debug("Consent: ads may not be requested yet; continuing");
            ChangeScene();
        });
    }

    public void ChangeScene()
    {
        if (sceneChanged) return;
        sceneChanged = true;
        try { Scenes.Load(1); }
        catch (SceneLoadException e) { Log.Debug(e.Message); }
    }
}
