using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.Fortune;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// The decorating scene's menu: four categories of decorations, each an item group of pictures whose last two wait for a
/// video on a fresh install (their unlocks saved under their own keys), and the emoji on each category's tab.
/// </summary>
public static class DecorateFortuneCookieMenus
{
    public const int Locked = 2;

    /// <summary>The tabs' pictures: sprinkles, sweets, fruit, sparkles.</summary>
    public static readonly string[] TabEmoji = ["1f369", "1f36c", "1f353", "2b50"];

    public static readonly string[] Sweets = ["1f36d", "1f36c", "1f9c1", "1f36a", "1f96e", "1f36b", "1f36f", "1f95c"];
    public static readonly string[] Fruit = ["1f353", "1f352", "1fad0", "1f95d", "1f34c", "1f347", "1f351", "1f96d"];
    public static readonly string[] Sparkles = ["2b50", "1f31f", "2728", "2764-fe0f", "1f496", "1f48e", "1f380", "1f451"];

    /// <summary>The four groups, in tab order.</summary>
    public static ScrollMenuGroup[] Groups => EngineRuntime.Current.Services.Get<DecorateFortuneCookieMenuValues>().Groups;

    internal static ScrollMenuGroup Group(string key, Sprite[] sprites) =>
        ScrollMenuGroup.Pictures(key, sprites, [.. Enumerable.Range(sprites.Length - Locked, Locked)]);

    internal static Sprite[] Emoji(string[] codes) => [.. codes.Select(c => SpriteBook.Shared.Emoji(c, 192))];
}

/// <summary>The decoration groups of one run.</summary>
internal sealed class DecorateFortuneCookieMenuValues
{
    public readonly ScrollMenuGroup[] Groups =
    [
        DecorateFortuneCookieMenus.Group("FortuneCookieSprinkles", DecorateFortuneCookieArt.Sprinkles()),
        DecorateFortuneCookieMenus.Group("FortuneCookieSweets", DecorateFortuneCookieMenus.Emoji(DecorateFortuneCookieMenus.Sweets)),
        DecorateFortuneCookieMenus.Group("FortuneCookieFruit", DecorateFortuneCookieMenus.Emoji(DecorateFortuneCookieMenus.Fruit)),
        DecorateFortuneCookieMenus.Group("FortuneCookieSparkles", DecorateFortuneCookieMenus.Emoji(DecorateFortuneCookieMenus.Sparkles)),
    ];
}
