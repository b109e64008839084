using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// The fortune-cookie dough's flavours: one colour table for the flavour menu of the mixing scene and for tinting the
/// dough and the cookies in the scenes after it, and the menu's item group (shared by the scenes of one run; its
/// unlocks are saved under their own key).
/// </summary>
public static class MixIngredientsFlavors
{
    public const string Key = "FortuneCookieFlavors";

    /// <summary>Vanilla, strawberry, matcha, orange, blueberry, chocolate, lemon, taro.</summary>
    public static readonly Color[] Colors =
    [
        new(1f, 0.93f, 0.74f), new(1f, 0.66f, 0.74f), new(0.7f, 0.88f, 0.5f), new(1f, 0.74f, 0.44f),
        new(0.66f, 0.68f, 1f), new(0.74f, 0.52f, 0.38f), new(1f, 0.95f, 0.5f), new(0.86f, 0.68f, 0.96f),
    ];

    /// <summary>On a fresh install the last two flavours wait for a video.</summary>
    public const int UnlockedAtFirst = 6;

    public static ItemsColors FlavorColors => V.Colors;
    public static ScrollMenuGroup Group => V.Group;

    /// <summary>The dough's colour for a choice; with none made (a scene opened on its own) the first flavour's.</summary>
    public static Color FlavorColor(int selected, ItemsColors? table = null) => (table ?? FlavorColors).At(selected < 0 ? 0 : selected);

    static MixIngredientsFlavorValues V => EngineRuntime.Current.Services.Get<MixIngredientsFlavorValues>();
}

/// <summary>The flavour menu of one run.</summary>
internal sealed class MixIngredientsFlavorValues
{
    public readonly ItemsColors Colors = new() { colors = MixIngredientsFlavors.Colors };
    public readonly ScrollMenuGroup Group;

    public MixIngredientsFlavorValues() => Group = new ScrollMenuGroup
    {
        bChangeImage = false,
        bChangeColor = true,
        PreferenceKey = MixIngredientsFlavors.Key,
        itemColors = Colors,
        UnlockedItems = MixIngredientsFlavors.Colors.Select((_, i) => i < MixIngredientsFlavors.UnlockedAtFirst).ToArray(),
    };
}
