namespace LanternKitchen.Engine;

/// <summary>The current runtime's sorting layers for game code, e.g. <c>SortingLayers.Define("Background", "Default", "Items", "UI")</c>.</summary>
public static class SortingLayers
{
    static SortingLayerTable Table => EngineRuntime.Current.GetSystem<RenderSystem>().Layers;

    public static IReadOnlyList<string> Names => Table.Names;

    /// <summary>Sets the layer order, bottom first.</summary>
    public static void Define(params string[] ordered) => Table.Define(ordered);

    public static int IndexOf(string name) => Table.IndexOf(name);
}
