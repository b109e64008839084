using LanternKitchen.Engine;
using LanternKitchen.Game;
using LanternKitchen.Showcase;

namespace LanternKitchen;

/// <summary>The scenes the executable can start. The game's own catalog goes first once it exists; the showcase is always last.</summary>
static class SceneSource
{
    public static SceneCatalog Catalog()
    {
        var catalog = GameCatalog.Create();
        catalog.Add(ShowcaseStage.SceneName, new ShowcaseStage().Build);
        return catalog;
    }
}
