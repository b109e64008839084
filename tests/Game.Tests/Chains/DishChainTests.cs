/*
 * Plays each dish from the selection scene through its recipe chain and back, with the autoplay
 * script driving a GameRig. RecipeChains gives the expected order of scenes, while a handler on
 * Scenes.Loaded records the real one. A callback passed to Play samples GameData when the last
 * scene of the chain is reached, and the asserts after the run compare that sample and the
 * recorded order.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Robustness;

namespace LanternKitchen.Game.Tests.Chains;

public class DishChainTests
{
    /// <summary>The dishes whose recipe ends with a photo of the meal.</summary>
    static readonly string[] PhotographedDishes = ["noodles", "fortune"];

    public static TheoryData<string, bool> Dishes()
    {
        var data = new TheoryData<string, bool>();
        foreach (string dish in (string[])["noodles", "dumplings", "fortune", "dimsum", "springrolls"])
        {
            data.Add(dish, false);
            data.Add(dish, true);
        }
        return data;
    }

    /// <param name="gateLeftSet">An earlier dish left the drag gate on item 1 and the menu pull off, as a machine scene does.</param>
    [Theory]
    [MemberData(nameof(Dishes))]
    public void The_dish_is_played_from_the_selection_through_its_chain_and_eaten_back_to_the_selection(string dish, bool gateLeftSet)
    {
        int number = DishAutoplay.Number(dish);
        Assert.NotEqual(0, number);
        using var rig = new GameRig(startScene: SceneNames.SelectMiniGame);
        var chain = RecipeChains.Of(number).Select(step => step.Scene).ToList();
        var seen = new List<string>();
        int colourAtEating = -2;
        int[]? flavorsAtEating = null;
        Sprite? photo = null;
        rig.Read(() =>
        {
            // Pacing counted without an ad in the way: no interstitial before the hundredth Next.
            GlobalVariables.nextFireRate = 100;
            if (gateLeftSet) new DragGates(1, false).Apply();
            Scenes.Loaded += scene => seen.Add(scene.Name);
            return 0;
        });

        bool ended = rig.Play(DishAutoplay.Play(new Child(), [number]), () =>
        {
            // A null flavorsAtEating doubles as the "not sampled yet" flag, so the values are read
            // once, at the first look into the eating scene. ToArray makes a copy, so later writes
            // to the game's array can't change the sample.
            if (flavorsAtEating == null && rig.Scene == chain[^1])
                (colourAtEating, photo, flavorsAtEating) = rig.Read(() => (GameData.selectedColor, GameData.FinishedMealSprite, GameData.dimSumFlavors.ToArray()));
            return true;
        });

        Assert.True(ended);
        Assert.Equal(SceneNames.SelectMiniGame, rig.Scene);
        Assert.Empty(rig.Faults);
        // The cover between scenes is filtered out, as it is no step of the recipe. The handler is
        // attached after the rig has been built on the selection scene, so that name is expected
        // just once, at the end.
        Assert.Equal([.. chain, SceneNames.SelectMiniGame], seen.Where(name => name != SceneNames.TransitionScene));
        Assert.Equal(number, rig.Read(() => GameData.miniGame));
        // One Next is counted per scene of the chain.
        Assert.Equal(chain.Count, rig.Read(() => GlobalVariables.nextFireCounter));
        if (PhotographedDishes.Contains(dish))
        {
            Assert.NotNull(photo);
            Assert.Equal(System.Numerics.Vector2.Zero, photo.Pivot);
            Assert.InRange(photo.Rect.Width, 200, rig.Host.Runtime.ScreenSize.X);
            Assert.InRange(photo.Rect.Height, 200, rig.Host.Runtime.ScreenSize.Y);
        }
        if (dish == "noodles") Assert.Equal(NoodlesMakingMachineAutoplay.Dough, colourAtEating);
        if (dish == "dimsum")
        {
            Assert.Equal(DimSumMakingMachineAutoplay.Flavors, flavorsAtEating);
            Assert.Equal(CookDimSumAutoplay.Sauce, colourAtEating);
        }
    }
}
