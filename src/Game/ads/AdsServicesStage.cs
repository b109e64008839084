/*
 * Assembles the ad objects while a scene is built. The InterAd_Calling component is created before
 * the manager because the manager's setup stores it in Fake_load.
 */
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>Builds the app-wide ad objects: the ad manager with its loading screen, analytics events and the shop.</summary>
public static class AdsServicesStage
{
    public static void Build(SceneBuilder scene)
    {
        var root = scene.Object("AdsManager");
        root.AddComponent<Firebase_Events>();
        var canvas = scene.Object("InterAdCanvas", root);
        var loading = scene.Object("Loading", canvas);
        loading.AddComponent<AdLoadingScreen>();
        // Must start inactive: while active, this screen covers the game and takes its input.
        loading.SetActive(false);
        var fakeLoading = scene.Object("FakeLoading", canvas);
        fakeLoading.SetActive(false);
        var loadingScreen = canvas.AddComponent<InterAd_Calling>(c =>
        {
            c.Loading = loading;
            c.FakeLoading = fakeLoading;
        });
        root.AddComponent<AdsManager>(m =>
        {
            // Awake reads Ad_Ids and Test_Ads to fill ADMOB_ID, so both must be set by then.
            m.Ad_Ids = AD_IDs.LocalNetwork;
            m.Test_Ads = false;
            m.Fake_load = loadingScreen;
        });

        scene.Object("Shop").AddComponent<Shop>();
    }
}
