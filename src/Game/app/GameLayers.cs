namespace LanternKitchen.Game;

/// <summary>The sorting layers of the game, bottom first.</summary>
public static class GameLayers
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string Items = "Items";
    public const string Front = "Front";
    public const string UI = "UI";

    public static readonly string[] Ordered = [Background, Default, Items, Front, UI];
}
