/*
 * Checks the catalog against three hand-kept lists of scene names, which together must hold the
 * same names as GameCatalog. Autoplay.For must give a script for each scene a child plays and null
 * for the self-running and parent scenes. A scene added to the catalog therefore fails the test
 * until its name is put in one of the lists.
 */
namespace LanternKitchen.Game.Tests.Chains;

public class AutoplayCoverageTests
{
    /// <summary>The start-up scenes and the cover between scenes move on by themselves.</summary>
    static readonly string[] SelfRunning = ["ConsentScene", "LoadingScene", "TransitionScene", "Splash"];

    /// <summary>Behind the parent gate: no child plays it.</summary>
    static readonly string[] ForGrownUps = ["GrownUpsCorner"];

    static readonly string[] PlayedByAChild =
    [
        "HomeScene", "SelectMiniGame",
        "NoodlesMakingMachine", "BoilNoodles", "CookNoodles", "EatNoodles",
        "SweetDumplingsDough", "MakeSweetDumplings", "SugarGlaze", "CookSweetDumplings", "EatSweetDumplings",
        "FortuneCookieMixIngredients", "StretchAndCutDough", "WriteFortuneCookieMessage", "BakeFortuneCookies",
        "MakeFortuneCookies", "MeltChocolate", "DecorateFortuneCookie", "EatFortuneCookie",
        "DimSumMakingMachine", "CookDimSum", "EatDimSum",
        "SpringRollsMixIngredients", "SpringRollsBakeWrapper", "MakeSpringRolls", "FrySpringRolls", "EatSpringRolls",
    ];

    [Fact]
    public void Every_scene_of_the_catalog_that_a_child_plays_has_an_autoplay_script()
    {
        var catalog = GameCatalog.Create().Entries.Select(entry => entry.Name);
        // Both sides are sorted ordinally, so the order within the lists is free, but a name that
        // is missing, extra or listed twice fails.
        Assert.Equal(SelfRunning.Concat(ForGrownUps).Concat(PlayedByAChild).Order(StringComparer.Ordinal), catalog.Order(StringComparer.Ordinal));
        Assert.All(PlayedByAChild, scene => Assert.True(Autoplay.For(scene) != null, $"no autoplay script for \"{scene}\""));
        Assert.All(SelfRunning.Concat(ForGrownUps), scene => Assert.Null(Autoplay.For(scene)));
    }
}
