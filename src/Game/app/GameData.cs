using System.Globalization;
using System.Text;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The choices made along a recipe chain (never saved) and the unlock state of the two lockable mixers, read from
/// the preference "Data1" once per run.
/// </summary>
public static class GameData
{
    static GameDataValues V => EngineRuntime.Current.Services.Get<GameDataValues>();

    /// <summary>Index of the chosen noodle colour or dim-sum sauce; -1 none.</summary>
    public static int selectedColor { get => V.selectedColor; set => V.selectedColor = value; }

    /// <summary>Index of the chosen melted chocolate; -1 none.</summary>
    public static int chocolateFillColor { get => V.chocolateFillColor; set => V.chocolateFillColor = value; }

    public static Sprite? FinishedMealSprite { get => V.FinishedMealSprite; set => V.FinishedMealSprite = value; }
    public static Sprite? FortuneMessageSprite { get => V.FortuneMessageSprite; set => V.FortuneMessageSprite = value; }

    /// <summary>The filling chosen for each of the four dim sum.</summary>
    public static int[] dimSumFlavors { get => V.dimSumFlavors; set => V.dimSumFlavors = value; }

    /// <summary>The chosen dish, 1 to 5.</summary>
    public static int miniGame { get => V.miniGame; set => V.miniGame = value; }

    /// <summary>Index of the chosen dough flavour; -1 none.</summary>
    public static int selectedFlavor { get => V.selectedFlavor; set => V.selectedFlavor = value; }

    /// <summary>1 when unlocked: [0] the fortune-cookie electric mixer, [1] the spring-roll hand mixer.</summary>
    public static int[] unlockedItems { get => V.unlockedItems; set => V.unlockedItems = value; }

    public static void Init() => GetUnlocekedItems();

    /// <summary>Reads "Data1"; only a text of exactly as many parts as there are mixers is taken.</summary>
    public static void GetUnlocekedItems()
    {
        var parts = Prefs.GetString(GameDataKeys.Data1).Split(';', StringSplitOptions.RemoveEmptyEntries);
        var items = unlockedItems;
        if (parts.Length != items.Length || parts.Length < 1) return;
        for (int i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return;
            items[i] = value;
        }
    }

    // Kept for callers outside the game's own flow.
    public static void SaveUnlocekedItemsToPP()
    {
        var text = new StringBuilder();
        foreach (int value in unlockedItems) text.Append(value.ToString(CultureInfo.InvariantCulture)).Append(';');
        Prefs.SetString(GameDataKeys.Data1, text.ToString());
    }

    /// <summary>Clears the previous recipe's colours, photos and fillings; the dish, the flavour and the unlocks stay.</summary>
    public static void ResetAllImages()
    {
        selectedColor = -1;
        chocolateFillColor = -1;
        FinishedMealSprite = null;
        FortuneMessageSprite = null;
        dimSumFlavors = new int[4];
    }
}
