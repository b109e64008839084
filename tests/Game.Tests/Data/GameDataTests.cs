/*
 * Checks the recipe state and the unlocks held in GameData: how the stored text is parsed and
 * written, what a reset clears, and how the shop loads the unlocks. Though reached through static
 * members, the data belongs to the current run. Each test therefore creates its GameHost before
 * touching GameData or Prefs, and a new host starts from initial values.
 */
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Data;

public class GameDataTests
{
    /// <summary>
    /// Empty parts are dropped before counting, so ";;1;;1;;" has two parts while "1;1;1;" has
    /// three and leaves both values at 0. Parsing goes from left to right and keeps what it has
    /// read: "1;x;" gives 1 and 0, but "x;1;" never gets to its second part. The eleven-digit
    /// number does not fit an int and counts as a bad part.
    /// </summary>
    [Theory]
    [InlineData("1;0;", 1, 0)]
    [InlineData("0;1;", 0, 1)]
    [InlineData("1;1", 1, 1)]
    [InlineData(";;1;;1;;", 1, 1)]
    [InlineData("1;1;1;", 0, 0)]
    [InlineData("1;", 0, 0)]
    [InlineData("", 0, 0)]
    [InlineData(null, 0, 0)]
    [InlineData("1;x;", 1, 0)]
    [InlineData("x;1;", 0, 0)]
    [InlineData("99999999999;1;", 0, 0)]
    public void Data1_is_read_only_when_it_has_two_parts_and_stops_at_the_first_bad_part(string? data1, int fortuneMixer, int springRollMixer)
    {
        using var host = new GameHost();
        if (data1 != null) Prefs.SetString("Data1", data1);
        GameData.GetUnlocekedItems();
        Assert.Equal([fortuneMixer, springRollMixer], GameData.unlockedItems);
    }

    [Fact]
    public void Saving_the_unlocks_writes_each_value_followed_by_a_semicolon()
    {
        using var host = new GameHost();
        // Only the second unlock is set, so the expected text also shows that a zero is written
        // out rather than skipped.
        GameData.unlockedItems[1] = 1;
        GameData.SaveUnlocekedItemsToPP();
        Assert.Equal("0;1;", Prefs.GetString("Data1"));
    }

    [Fact]
    public void Initial_values_and_ResetAllImages_clear_the_recipe_choices_but_keep_the_dish_flavour_and_unlocks()
    {
        using var host = new GameHost();
        Assert.Equal((-1, -1, -1, 0), (GameData.selectedColor, GameData.chocolateFillColor, GameData.selectedFlavor, GameData.miniGame));
        Assert.Equal(new int[4], GameData.dimSumFlavors);
        var sprite = Sprite.FromTexture(new Texture(2, 2));
        GameData.selectedColor = 3;
        GameData.chocolateFillColor = 2;
        GameData.FinishedMealSprite = sprite;
        GameData.FortuneMessageSprite = sprite;
        // Keeps the array from before the reset: the reset puts a new array in place, so a
        // reference held across it no longer points at the live flavours.
        var flavours = GameData.dimSumFlavors;
        flavours[2] = 5;
        GameData.miniGame = 4;
        GameData.selectedFlavor = 1;
        GameData.unlockedItems[0] = 1;

        GameData.ResetAllImages();

        Assert.Equal((-1, -1), (GameData.selectedColor, GameData.chocolateFillColor));
        Assert.Null(GameData.FinishedMealSprite);
        Assert.Null(GameData.FortuneMessageSprite);
        Assert.Equal(new int[4], GameData.dimSumFlavors);
        Assert.NotSame(flavours, GameData.dimSumFlavors);
        Assert.Equal((4, 1, 1), (GameData.miniGame, GameData.selectedFlavor, GameData.unlockedItems[0]));
    }

    [Fact]
    public void Each_run_has_its_own_game_data()
    {
        using var first = new GameHost();
        GameData.selectedColor = 7;
        using var second = new GameHost();
        Assert.Equal(-1, GameData.selectedColor);
        // Entering the first host's runtime makes its data current again, and the 7 is still there
        // after the second host was created.
        using (first.Runtime.Enter()) Assert.Equal(7, GameData.selectedColor);
    }

    [Fact]
    public void Every_shop_reads_the_unlocks_but_only_the_first_stays_across_scenes()
    {
        // Both scenes bring a Shop of their own, so loading B while the first Shop is kept makes
        // two of them meet.
        var catalog = new SceneCatalog()
            .Add("A", b => b.Object("Shop").AddComponent<Shop>())
            .Add("B", b => b.Object("Shop").AddComponent<Shop>());
        using var host = new GameHost(new GameHostOptions { Catalog = catalog });
        Prefs.SetString("Data1", "1;0;");
        host.Runtime.LoadSceneNow("A");
        var first = Shop.Instance;
        Assert.NotNull(first);
        Assert.Equal([1, 0], GameData.unlockedItems);

        Prefs.SetString("Data1", "1;1;");
        Scenes.Load("B");
        host.Step();
        Assert.Same(first, Shop.Instance);
        // The stored text changed after the first shop had read it, so these values show that the
        // second shop read the unlocks before it went away.
        Assert.Equal([1, 1], GameData.unlockedItems);
        Assert.Single(SceneObject.FindComponents<Shop>());
    }
}
