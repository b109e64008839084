using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// Adds the app-wide services to a scene, so that any scene can be the first one: the global state, the click
/// blocker, the back key, the transition controller with its cover, the sound manager, the ad manager, the shop,
/// the parent gate and the pointer of the keys.
/// In every later scene these copies find the first ones alive and remove themselves.
/// </summary>
public static class AppServicesStage
{
    public static void Build(SceneBuilder scene)
    {
        // A runtime started without a language (a test, a tool) speaks the grown-ups' choice, else the process's, so the
        // platform's overlays do too.
        if (EngineRuntime.Current.App.Strings.LanguageCode.Length == 0) SpokenLanguage.Start(EngineRuntime.Current);
        SortingLayers.Define(GameLayers.Ordered);
        scene.Object(nameof(GlobalVariables)).AddComponent<GlobalVariables>();
        scene.Object(nameof(BlockClicks)).AddComponent<BlockClicks>();
        scene.Object(nameof(EscapeButtonManager)).AddComponent<EscapeButtonManager>();
        TransitionCoverStage.Build(scene);
        SoundManagerStage.Build(scene);
        AdsServicesStage.Build(scene);
        ParentGateStage.Build(scene);
        PadPointerLayer.AddOnce();
    }
}
