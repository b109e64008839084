using LanternKitchen.Engine;
using LanternKitchen.Engine.Raylib;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game.Tests;

/// <summary>A small real window running one scene for a few frames of 1/60 s, without sound.</summary>
static class OneSceneWindow
{
    public static WindowHost Open(string scene, Action<SceneBuilder> build, string dataFolder, int frames, WindowOptions? window = null) =>
        new(new WindowHostOptions
        {
            Catalog = new SceneCatalog().Add(scene, build),
            DataFolder = dataFolder,
            StartScene = scene,
            FixedFrameSeconds = 1.0 / 60,
            MaxFrames = frames,
            Audio = false,
            Window = window ?? new WindowOptions { Width = 640, Height = 360, VSync = false, FontPath = AssetFolder.FontPath },
        });
}
