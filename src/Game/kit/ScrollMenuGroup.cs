using System.Text;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// One item group of a scroll menu: its pictures or colours, which items are unlocked, and the preference key under which
/// the unlocked set is saved as one "1" or "0" per item, in item order. The flags given at creation are the defaults of
/// a fresh install; an item without a flag counts as unlocked.
/// </summary>
public sealed class ScrollMenuGroup
{
    /// <summary>The items are pictures: <see cref="MenuGroupSprites"/> go on the buttons.</summary>
    public bool bChangeImage = true;

    /// <summary>The items are colours: <see cref="itemColors"/> tint the buttons.</summary>
    public bool bChangeColor;

    /// <summary>Where the unlocked set is saved; a group without a key keeps its unlocks for the run only.</summary>
    public string PreferenceKey = "";

    public Sprite[] MenuGroupSprites = [];
    public bool[] UnlockedItems = [];
    public ItemsColors? itemColors;

    /// <summary>A second picture per item, for scenes that show the picked item; the menu itself does not use it.</summary>
    public Sprite[] MenuGroupSpritesActive = [];

    /// <summary>A group of pictures; the items listed as locked wait for a video on a fresh install.</summary>
    public static ScrollMenuGroup Pictures(string preferenceKey, Sprite[] sprites, params int[] lockedItems) =>
        new() { PreferenceKey = preferenceKey, MenuGroupSprites = sprites, UnlockedItems = Flags(sprites.Length, lockedItems) };

    /// <summary>A group of colours; the items listed as locked wait for a video on a fresh install.</summary>
    public static ScrollMenuGroup Colors(string preferenceKey, Color[] colors, params int[] lockedItems) => new()
    {
        bChangeImage = false,
        bChangeColor = true,
        PreferenceKey = preferenceKey,
        itemColors = new ItemsColors { colors = colors },
        UnlockedItems = Flags(colors.Length, lockedItems),
    };

    static bool[] Flags(int count, int[] lockedItems)
    {
        var flags = Enumerable.Repeat(true, count).ToArray();
        foreach (int i in lockedItems)
            if (i >= 0 && i < count) flags[i] = false;
        return flags;
    }

    public bool IsUnlocked(int item) => item >= 0 && (item >= UnlockedItems.Length || UnlockedItems[item]);

    /// <summary>Loads the saved set; an empty or missing one keeps the current flags, and items beyond the saved text keep theirs.</summary>
    public void GetUnlockedItems()
    {
        if (string.IsNullOrEmpty(PreferenceKey)) return;
        string saved = Prefs.GetString(PreferenceKey);
        for (int i = 0; i < UnlockedItems.Length && i < saved.Length; i++) UnlockedItems[i] = saved[i] == '1';
    }

    /// <summary>Saves the set as one character per item.</summary>
    public void SetUnlockedItems()
    {
        if (string.IsNullOrEmpty(PreferenceKey)) return;
        var text = new StringBuilder(UnlockedItems.Length);
        foreach (bool unlocked in UnlockedItems) text.Append(unlocked ? '1' : '0');
        Prefs.SetString(PreferenceKey, text.ToString());
    }

    /// <summary>Marks an item unlocked (an item without a flag already is).</summary>
    public void Unlock(int item)
    {
        if (item >= 0 && item < UnlockedItems.Length) UnlockedItems[item] = true;
    }
}
