using System.Globalization;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.DimSum;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.DimSum;

/// <summary>The dim sum at the table: their colours and the sauce's from the recipe, the lid lifted before the hint.</summary>
public sealed class EatDimSumTests
{
    static EatDimSum Scene(NoodleRig rig) => rig.Read(() => SceneObject.FindComponent<EatDimSum>()!);

    /// <param name="flavors">The flavour of each dim sum as the making left it.</param>
    /// <param name="sauce">The sauce as the steaming left it.</param>
    [Theory]
    [InlineData("2 -1 0 9", 1)]
    [InlineData("0 0 3 5", -1)]
    [InlineData("1 1 1 1", 40)]
    public void The_dim_sum_and_the_sauce_take_the_recipes_colours_and_a_choice_without_one_keeps_the_dishs_own(string flavors, int sauce)
    {
        var made = flavors.Split(' ').Select(f => int.Parse(f, CultureInfo.InvariantCulture)).ToArray();
        using var rig = new NoodleRig(RecipeChains.EatDimSum, () =>
        {
            GameData.dimSumFlavors = made;
            GameData.selectedColor = sauce;
        });
        rig.Host.RunFor(1);
        var scene = Scene(rig);
        Color Dough(int f) => f >= 0 && f < DimSumMenus.FlavorList.Length ? DimSumMenus.FlavorList[f].Dough : Color.White;
        Assert.Equal(made.Select(Dough), rig.Read(() => scene.dimSumPieces.Select(p => p!.Color).ToArray()));
        var expected = DimSumMenus.SauceList[sauce >= 0 && sauce < DimSumMenus.SauceList.Length ? sauce : DimSumMenus.DefaultSauce];
        Assert.Equal(expected, rig.Read(() => scene.imgSauce!.Color));
        // The photo card shows the dish as it was served.
        Assert.Same(rig.Read(() => scene.photoStandBy!.Texture), rig.Read(() => scene.imgMealPhoto!.Texture));
        // The sauce on each piece shows only once it has been dipped; its colour is there all along.
        Assert.All(rig.Read(() => scene.dimSumSauce.Select(s => s!.Color).ToArray()), c => Assert.Equal(expected, c.WithAlpha(1f)));
    }

    [Fact]
    public void The_lid_rises_off_the_steamer_before_the_hint_then_the_tap_to_eat_button_comes()
    {
        using var rig = new NoodleRig(RecipeChains.EatDimSum);
        var scene = Scene(rig);
        var lid = rig.Read(() => scene.bambooSteamerTop!);
        var start = rig.Read(() => lid.Transform.Position);
        rig.Host.RunUntil(() => rig.Read(() => !Child.ClicksBlocked), 5);
        Assert.True(rig.Read(() => lid.ActiveSelf));
        rig.Host.RunFor(0.6);
        Assert.True(rig.Read(() => lid.Transform.Position.Y) > start.Y + 0.5f);
        rig.Host.RunUntil(() => rig.Read(() => !lid.ActiveSelf), 2);
        Assert.Equal(0, rig.Read(() => Tutorial.Instance!.phase));
        Assert.False(rig.Read(() => scene.PopupTapToEat!.Object.ActiveSelf));
        Assert.Equal(DippedPieceScene.NoItem, rig.Read(() => DragItem.OneItemEnabledNo));
        rig.Host.RunUntil(() => rig.Read(() => Child.CanPress(EatingStage.TapButtonPath)), 6);
        Assert.Equal(4, scene.piecesLeft);
    }
}
