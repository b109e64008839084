using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.DimSum;

namespace LanternKitchen.Game.Recipes.DimSum;

/// <summary>
/// The dim sum recipe's menu data: the flavours (the dough's tint, indexed like <see cref="GameData.dimSumFlavors"/>)
/// with their bottles, and the dipping sauces (indexed like <see cref="GameData.selectedColor"/> after the steaming).
/// The groups are shared by the scenes of one run, as menu assets are; their unlocks are saved under their own keys.
/// </summary>
public static class DimSumMenus
{
    public const string FlavorsKey = "DimSumFlavors", SaucesKey = "DimSumSauces";

    /// <summary>One flavour: the tint it gives the dough and the fruit or vegetable on its bottle.</summary>
    public sealed record Flavor(Color Dough, string Emoji);

    /// <summary>Spinach, carrot, strawberry, taro, sweet corn, blueberry.</summary>
    public static readonly Flavor[] FlavorList =
    [
        new(new Color(0.62f, 0.88f, 0.48f), "1f96c"), new(new Color(1f, 0.7f, 0.4f), "1f955"),
        new(new Color(1f, 0.66f, 0.76f), "1f353"), new(new Color(0.8f, 0.66f, 0.98f), "1f347"),
        new(new Color(1f, 0.88f, 0.45f), "1f33d"), new(new Color(0.58f, 0.76f, 1f), "1fad0"),
    ];

    /// <summary>Soy, sweet chili, hoisin, black vinegar, sesame, mango, plum.</summary>
    public static readonly Color[] SauceList =
    [
        new(0.36f, 0.18f, 0.08f), new(0.94f, 0.32f, 0.16f), new(0.46f, 0.14f, 0.1f), new(0.62f, 0.36f, 0.14f),
        new(0.86f, 0.66f, 0.36f), new(1f, 0.76f, 0.16f), new(0.58f, 0.22f, 0.46f),
    ];

    /// <summary>Items that wait for a video on a fresh install.</summary>
    internal static readonly int[] LockedFlavors = [4, 5], LockedSauces = [5, 6];

    /// <summary>The sauce the eating scene shows when none was chosen (the scene opened on its own).</summary>
    public const int DefaultSauce = 0;

    public static ItemsColors DoughColors => V.DoughColors;
    public static ItemsColors SauceColors => V.SauceColors;
    public static ScrollMenuGroup Flavors => V.Flavors;
    public static ScrollMenuGroup Sauces => V.Sauces;

    /// <summary>The stronger colour of a flavour's liquid, in its bottle and pouring from it.</summary>
    public static Color Liquid(Color dough) => Palette.Darken(dough, 0.12f);

    static DimSumMenuValues V => EngineRuntime.Current.Services.Get<DimSumMenuValues>();
}

/// <summary>The dim sum menus of one run.</summary>
internal sealed class DimSumMenuValues
{
    public readonly ItemsColors DoughColors = new() { colors = DimSumMenus.FlavorList.Select(f => f.Dough).ToArray() };
    public readonly ItemsColors SauceColors = new() { colors = DimSumMenus.SauceList };
    public readonly ScrollMenuGroup Flavors;
    public readonly ScrollMenuGroup Sauces;

    public DimSumMenuValues()
    {
        Flavors = ScrollMenuGroup.Pictures(DimSumMenus.FlavorsKey,
            DimSumMenus.FlavorList.Select(f => DimSumArt.Bottle(DimSumMenus.Liquid(f.Dough), f.Emoji)).ToArray(), DimSumMenus.LockedFlavors);
        Sauces = ScrollMenuGroup.Pictures(DimSumMenus.SaucesKey, DimSumMenus.SauceList.Select(DimSumArt.SauceDish).ToArray(), DimSumMenus.LockedSauces);
    }
}
