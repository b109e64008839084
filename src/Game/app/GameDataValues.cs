/*
 * Starts a run with no dish, colour or flavour chosen and both mixers locked, until GameData.Init
 * reads the saved unlocks.
 */
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The storage behind <see cref="GameData"/> for one run.</summary>
internal sealed class GameDataValues
{
    public int selectedColor = -1;
    public int chocolateFillColor = -1;
    public Sprite? FinishedMealSprite;
    public Sprite? FortuneMessageSprite;
    public int[] dimSumFlavors = new int[4];
    public int miniGame;
    public int selectedFlavor = -1;
    /// <summary>
    /// The length is also the part count "Data1" must have to load: "0;1;" fits, "1;" is ignored.
    /// </summary>
    public int[] unlockedItems = new int[2];
}
