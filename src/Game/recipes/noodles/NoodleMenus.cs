using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.Noodles;

namespace LanternKitchen.Game.Recipes.Noodles;

/// <summary>
/// The noodle recipe's menu data: the noodle colours (one table for the dough menu and for tinting the noodles in all
/// three scenes) and the item groups of the dough, meat and vegetable menus. The groups are shared by the scenes of one
/// run, as menu assets are; their unlocks are saved under their own keys.
/// </summary>
public static class NoodleMenus
{
    public const string DoughKey = "NoodleDoughColors", MeatKey = "NoodleMeats", VegetablesKey = "NoodleVegetables";

    /// <summary>Plain, golden egg, spinach, carrot, beetroot, purple yam, blue pea flower, tomato.</summary>
    public static readonly Color[] Colors =
    [
        new(1f, 0.97f, 0.88f), new(1f, 0.85f, 0.42f), new(0.56f, 0.86f, 0.4f), new(1f, 0.64f, 0.3f),
        new(1f, 0.56f, 0.72f), new(0.74f, 0.56f, 0.96f), new(0.46f, 0.72f, 1f), new(1f, 0.44f, 0.36f),
    ];

    /// <summary>The colour the noodles have when no dough was chosen (the scene opened on its own).</summary>
    public const int DefaultColor = 1;

    /// <summary>Emoji of the meats: beef, chicken, bacon, egg, shrimp, fried shrimp.</summary>
    public static readonly string[] Meats = ["1f969", "1f357", "1f953", "1f95a", "1f990", "1f364"];

    /// <summary>Emoji of the vegetables: carrot, broccoli, greens, mushroom, pepper, corn, peas, onion.</summary>
    public static readonly string[] Vegetables = ["1f955", "1f966", "1f96c", "1f344", "1fad1", "1f33d", "1fadb", "1f9c5"];

    public static ItemsColors NoodleColors => V.Colors;
    public static ScrollMenuGroup Dough => V.Dough;
    public static ScrollMenuGroup Meat => V.Meat;
    public static ScrollMenuGroup VegetableGroup => V.Vegetables;

    /// <summary>The noodles' colour for a choice: the default one when none was made (the scene opened on its own).</summary>
    public static Color NoodleColor(int selected, ItemsColors? table = null) => (table ?? NoodleColors).At(selected < 0 ? DefaultColor : selected);

    static NoodleMenuValues V => EngineRuntime.Current.Services.Get<NoodleMenuValues>();

    internal static ScrollMenuGroup Pictures(string[] emoji, int unlocked, string key) => new()
    {
        bChangeImage = true,
        PreferenceKey = key,
        MenuGroupSprites = emoji.Select(e => SpriteBook.Shared.Emoji(e, 192)).ToArray(),
        MenuGroupSpritesActive = emoji.Select(NoodleArt.Pieces).ToArray(),
        UnlockedItems = emoji.Select((_, i) => i < unlocked).ToArray(),
    };
}

/// <summary>The noodle menus of one run.</summary>
internal sealed class NoodleMenuValues
{
    public readonly ItemsColors Colors = new() { colors = NoodleMenus.Colors };

    public readonly ScrollMenuGroup Dough;
    public readonly ScrollMenuGroup Meat = NoodleMenus.Pictures(NoodleMenus.Meats, 4, NoodleMenus.MeatKey);
    public readonly ScrollMenuGroup Vegetables = NoodleMenus.Pictures(NoodleMenus.Vegetables, 5, NoodleMenus.VegetablesKey);

    public NoodleMenuValues() => Dough = new ScrollMenuGroup
    {
        bChangeImage = false,
        bChangeColor = true,
        PreferenceKey = NoodleMenus.DoughKey,
        itemColors = Colors,
        UnlockedItems = NoodleMenus.Colors.Select((_, i) => i < 5).ToArray(),
    };
}
