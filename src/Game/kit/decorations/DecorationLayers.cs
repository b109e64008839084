using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The physics layers of free decorations: placed stickers on "Decoration", the transform tool's handles on
/// "DecorationTransform". Both names are given their fixed numbers the first time either is asked for.
/// </summary>
public static class DecorationLayers
{
    public const string DecorationName = "Decoration", ToolName = "DecorationTransform";
    const int DecorationNumber = 10, ToolNumber = 11;

    static DecorationLayers()
    {
        Layers.Define(DecorationName, DecorationNumber);
        Layers.Define(ToolName, ToolNumber);
    }

    /// <summary>The layer of placed decorations.</summary>
    public static int Decoration => DecorationNumber;

    /// <summary>The layer of the transform tool's handles.</summary>
    public static int Tool => ToolNumber;

    public static int DecorationMask => 1 << DecorationNumber;

    public static int ToolMask => 1 << ToolNumber;
}
