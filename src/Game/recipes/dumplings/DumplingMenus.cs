using LanternKitchen.Engine;
using LanternKitchen.Game.Art.Dumplings;

namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>
/// The sweet-dumpling recipe's menu data: the flavours (one colour table for the dough in all four scenes and for the
/// eating scene, and the syrup bottles of the flavour menu) and the fillings. The groups are shared by the scenes of
/// one run, as menu assets are; their unlocks are saved under their own keys.
/// </summary>
public static class DumplingMenus
{
    public const string FlavorsKey = "SweetDumplingsFlavors", FillingsKey = "SweetDumplingsFillings";

    /// <summary>One flavour: the dough's tint, the syrup's colour in its bottle, and the fruit on the label.</summary>
    public sealed record Flavor(string Name, Color Dough, Color Syrup, string Fruit);

    /// <summary>One filling: its paste, the flecks in it and what sits on top of the heap.</summary>
    public sealed record Filling(string Name, Color Paste, Color Flecks, string? Topping);

    public static readonly Flavor[] Flavors =
    [
        new("strawberry", new(1f, 0.72f, 0.8f), Color.FromHex(0xF2557A), "1f353"),
        new("mango", new(1f, 0.86f, 0.48f), Color.FromHex(0xFFB21F), "1f96d"),
        new("kiwi", new(0.74f, 0.92f, 0.56f), Color.FromHex(0x72C23B), "1f95d"),
        new("blueberry", new(0.7f, 0.76f, 1f), Color.FromHex(0x5561D9), "1fad0"),
        new("peach", new(1f, 0.79f, 0.64f), Color.FromHex(0xFF9466), "1f351"),
        new("grape", new(0.82f, 0.68f, 0.96f), Color.FromHex(0x9150D6), "1f347"),
        new("watermelon", new(1f, 0.62f, 0.64f), Color.FromHex(0xF03C4B), "1f349"),
        new("lemon", new(1f, 0.96f, 0.6f), Color.FromHex(0xFFE033), "1f34b"),
        new("chocolate", new(0.8f, 0.62f, 0.5f), Color.FromHex(0x7A4326), "1f36b"),
    ];

    public static readonly Filling[] Fillings =
    [
        new("red-bean", Color.FromHex(0x8E2F2A), Color.FromHex(0x5C1A17), null),
        new("black-sesame", Color.FromHex(0x3A3338), Color.FromHex(0xEDE4DA), null),
        new("peanut", Color.FromHex(0xD9A25E), Color.FromHex(0x9A6230), "1f95c"),
        new("chestnut", Color.FromHex(0xC9905A), Color.FromHex(0x84512A), "1f330"),
        new("chocolate", Color.FromHex(0x6B3A22), Color.FromHex(0x3E1F10), "1f36b"),
        new("strawberry", Color.FromHex(0xE8505F), Color.FromHex(0xFFD2D8), "1f353"),
        new("mango", Color.FromHex(0xFFB62E), Color.FromHex(0xFFE6A6), "1f96d"),
        new("coconut", Color.FromHex(0xF6F0E4), Color.FromHex(0xD9CDB8), "1f965"),
    ];

    /// <summary>The flavour the dumplings have when none was chosen (a scene opened on its own).</summary>
    public const int DefaultFlavor = 1;

    /// <summary>The first locked items of the two menus on a fresh install.</summary>
    public const int FreeFlavors = 6, FreeFillings = 6;

    public static ItemsColors DoughColors => V.DoughColors;
    public static ScrollMenuGroup FlavorGroup => V.FlavorGroup;
    public static ScrollMenuGroup FillingGroup => V.FillingGroup;

    /// <summary>The dough's colour for a flavour choice; <see cref="DefaultFlavor"/> when none was made.</summary>
    public static Color DoughColor(int selected, ItemsColors? table = null) => (table ?? DoughColors).At(selected < 0 ? DefaultFlavor : selected);

    public static Sprite BottleSprite(Flavor f) => DumplingArt.Bottle(f.Fruit, f.Syrup);

    public static Sprite HeapSprite(Filling f) => DumplingArt.Filling(f.Name, f.Paste, f.Flecks, f.Topping);

    static DumplingMenuValues V => EngineRuntime.Current.Services.Get<DumplingMenuValues>();
}

/// <summary>The sweet-dumpling menus of one run.</summary>
internal sealed class DumplingMenuValues
{
    public readonly ItemsColors DoughColors = new() { colors = DumplingMenus.Flavors.Select(f => f.Dough).ToArray() };

    public readonly ScrollMenuGroup FlavorGroup = ScrollMenuGroup.Pictures(DumplingMenus.FlavorsKey,
        DumplingMenus.Flavors.Select(DumplingMenus.BottleSprite).ToArray(), Locked(DumplingMenus.Flavors.Length, DumplingMenus.FreeFlavors));

    // Every filling waits in the same little bowl; the cell's heap shows which filling it is.
    public readonly ScrollMenuGroup FillingGroup = ScrollMenuGroup.Pictures(DumplingMenus.FillingsKey,
        DumplingMenus.Fillings.Select(_ => DumplingArt.Get("dumplings/filling-bowl")).ToArray(), Locked(DumplingMenus.Fillings.Length, DumplingMenus.FreeFillings));

    static int[] Locked(int count, int free) => Enumerable.Range(free, Math.Max(0, count - free)).ToArray();
}
