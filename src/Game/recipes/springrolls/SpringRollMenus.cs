using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.SpringRolls;

namespace LanternKitchen.Game.Recipes.SpringRolls;

/// <summary>
/// The spring roll's menus: the meat and vegetable fillings, and the sauces with their colours (sauce button n pours
/// colour n − 1). The groups are shared by the scenes of one run, as menu assets are; their unlocks are saved under
/// their own keys.
/// </summary>
public static class SpringRollMenus
{
    public const string MeatKey = "SpringRollMeats", VegetablesKey = "SpringRollVegetables", SaucesKey = "SpringRollSauces";

    /// <summary>Emoji of the meats: shrimp, pork, chicken, bacon, egg, fried shrimp.</summary>
    public static readonly string[] Meats = ["1f990", "1f969", "1f357", "1f953", "1f95a", "1f364"];

    /// <summary>Emoji of the vegetables: carrot, cabbage, mushroom, cucumber, pepper, onion, peas, corn.</summary>
    public static readonly string[] Vegetables = ["1f955", "1f96c", "1f344", "1f952", "1fad1", "1f9c5", "1fadb", "1f33d"];

    /// <summary>Sweet chilli, soy, plum, peanut, hoisin, sweet and sour.</summary>
    public static readonly Color[] SauceColors =
    [
        RollArt.SweetChilli, Color.FromHex(0x6A3518), Color.FromHex(0x9B3F8E),
        Color.FromHex(0xD9A05B), Color.FromHex(0x7A2420), Color.FromHex(0xFF9A2E),
    ];

    public static ScrollMenuGroup Meat => V.Meat;
    public static ScrollMenuGroup VegetableGroup => V.Vegetables;
    public static ScrollMenuGroup Sauces => V.Sauces;
    public static ItemsColors FlavorColors => V.Colors;

    static SpringRollMenuValues V => EngineRuntime.Current.Services.Get<SpringRollMenuValues>();

    internal static ScrollMenuGroup Fillings(string[] emoji, int unlocked, string key) => new()
    {
        bChangeImage = true,
        PreferenceKey = key,
        MenuGroupSprites = emoji.Select(e => SpriteBook.Shared.Emoji(e, 192)).ToArray(),
        MenuGroupSpritesActive = emoji.Select(SpringRollArt.Filling).ToArray(),
        UnlockedItems = emoji.Select((_, i) => i < unlocked).ToArray(),
    };
}

/// <summary>The spring roll's menus of one run.</summary>
internal sealed class SpringRollMenuValues
{
    public readonly ItemsColors Colors = new() { colors = SpringRollMenus.SauceColors };
    public readonly ScrollMenuGroup Meat = SpringRollMenus.Fillings(SpringRollMenus.Meats, 4, SpringRollMenus.MeatKey);
    public readonly ScrollMenuGroup Vegetables = SpringRollMenus.Fillings(SpringRollMenus.Vegetables, 6, SpringRollMenus.VegetablesKey);
    public readonly ScrollMenuGroup Sauces;

    public SpringRollMenuValues() => Sauces = new ScrollMenuGroup
    {
        bChangeImage = false,
        bChangeColor = true,
        PreferenceKey = SpringRollMenus.SaucesKey,
        itemColors = Colors,
        UnlockedItems = SpringRollMenus.SauceColors.Select((_, i) => i < 4).ToArray(),
    };
}
