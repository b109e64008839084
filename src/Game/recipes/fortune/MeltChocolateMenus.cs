using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// The chocolates of the melting scene: one colour table for the menu, the pieces, the melted chocolate and the cookies'
/// coats, here and in the decorating scene after it, and the menu's item group (its unlocks saved under their own key).
/// </summary>
public static class MeltChocolateMenus
{
    public const string Key = "FortuneCookieChocolates";

    /// <summary>Dark, milk, white, strawberry, matcha, caramel, mint, blueberry.</summary>
    public static readonly Color[] Colors =
    [
        new(0.4f, 0.23f, 0.15f), new(0.62f, 0.4f, 0.25f), new(1f, 0.95f, 0.85f), new(1f, 0.6f, 0.72f),
        new(0.6f, 0.8f, 0.42f), new(0.93f, 0.66f, 0.34f), new(0.6f, 0.9f, 0.8f), new(0.6f, 0.55f, 0.92f),
    ];

    /// <summary>On a fresh install the last two chocolates wait for a video.</summary>
    public const int UnlockedAtFirst = 6;

    public static ItemsColors ChocolateColors => V.Colors;
    public static ScrollMenuGroup Group => V.Group;

    /// <summary>The chocolate's colour for a choice; with none made, the first (dark) chocolate's.</summary>
    public static Color ChocolateColor(int selected, ItemsColors? table = null) => (table ?? ChocolateColors).At(selected < 0 ? 0 : selected);

    static MeltChocolateMenuValues V => EngineRuntime.Current.Services.Get<MeltChocolateMenuValues>();
}

/// <summary>The chocolate menu of one run.</summary>
internal sealed class MeltChocolateMenuValues
{
    public readonly ItemsColors Colors = new() { colors = MeltChocolateMenus.Colors };
    public readonly ScrollMenuGroup Group;

    public MeltChocolateMenuValues() => Group = new ScrollMenuGroup
    {
        bChangeImage = false,
        bChangeColor = true,
        PreferenceKey = MeltChocolateMenus.Key,
        itemColors = Colors,
        UnlockedItems = MeltChocolateMenus.Colors.Select((_, i) => i < MeltChocolateMenus.UnlockedAtFirst).ToArray(),
    };
}
