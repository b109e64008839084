using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>Builds the consent scene, the first scene of the game (build position 0).</summary>
public static class ConsentStage
{
    public const string SceneName = "ConsentScene";

    public static void Build(SceneBuilder scene)
    {
        var camera = scene.Object("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.AddComponent<Camera>(c => c.BackgroundColor = new Color(0.99f, 0.93f, 0.82f));
        camera.AddComponent<ConsentManagementSystem>();
        AdsServicesStage.Build(scene);
    }
}
