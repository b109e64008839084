using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>Every scene of the game with the stage that builds it; the order of the lines is the build order.</summary>
public static class GameCatalog
{
    // In a window, each scene's pictures are painted for the height of its game area at the time.
    public static SceneCatalog Create() => new SceneCatalog { BeforeBuild = () => SpriteBook.Shared.BeginScene(EngineRuntime.Current.Window) }
        .Add(ConsentStage.SceneName, ConsentStage.Build)
        // The consent scene moves on to build position 1, the loading scene of the start-up chain.
        .Add(IntroLoadingStage.SceneName, IntroLoadingStage.Build)
        .Add(SceneNames.TransitionScene, TransitionStage.Build)
        .Add(SceneNames.Splash, SplashStage.Build)
        .Add(SceneNames.HomeScene, HomeSceneStage.Build)
        .Add(SceneNames.SelectMiniGame, SelectMiniGameStage.Build)
        .Add(GrownUpsCorner.SceneName, GrownUpsCornerStage.Build)
        .Add(Recipes.Noodles.NoodlesMakingMachineStage.SceneName, Recipes.Noodles.NoodlesMakingMachineStage.Build)
        .Add(Recipes.Noodles.BoilNoodlesStage.SceneName, Recipes.Noodles.BoilNoodlesStage.Build)
        .Add(Recipes.Noodles.CookNoodlesStage.SceneName, Recipes.Noodles.CookNoodlesStage.Build)
        .Add(RecipeChains.EatNoodles, EatNoodlesStage.Build)
        .Add(Recipes.Dumplings.SweetDumplingsDoughStage.SceneName, Recipes.Dumplings.SweetDumplingsDoughStage.Build)
        .Add(Recipes.Dumplings.MakeSweetDumplingsStage.SceneName, Recipes.Dumplings.MakeSweetDumplingsStage.Build)
        .Add(Recipes.Dumplings.SugarGlazeStage.SceneName, Recipes.Dumplings.SugarGlazeStage.Build)
        .Add(Recipes.Dumplings.CookSweetDumplingsStage.SceneName, Recipes.Dumplings.CookSweetDumplingsStage.Build)
        .Add(EatSweetDumplingsStage.SceneName, EatSweetDumplingsStage.Build)
        .Add(Recipes.Fortune.FortuneCookieMixIngredientsStage.SceneName, Recipes.Fortune.FortuneCookieMixIngredientsStage.Build)
        .Add(Recipes.Fortune.StretchAndCutDoughStage.SceneName, Recipes.Fortune.StretchAndCutDoughStage.Build)
        .Add(Recipes.Fortune.WriteFortuneCookieMessageStage.SceneName, Recipes.Fortune.WriteFortuneCookieMessageStage.Build)
        .Add(Recipes.Fortune.BakeFortuneCookiesStage.SceneName, Recipes.Fortune.BakeFortuneCookiesStage.Build)
        .Add(Recipes.Fortune.MakeFortuneCookiesStage.SceneName, Recipes.Fortune.MakeFortuneCookiesStage.Build)
        .Add(Recipes.Fortune.MeltChocolateStage.SceneName, Recipes.Fortune.MeltChocolateStage.Build)
        .Add(Recipes.Fortune.DecorateFortuneCookieStage.SceneName, Recipes.Fortune.DecorateFortuneCookieStage.Build)
        .Add(RecipeChains.EatFortuneCookie, EatFortuneCookieStage.Build)
        .Add(Recipes.DimSum.DimSumMakingMachineStage.SceneName, Recipes.DimSum.DimSumMakingMachineStage.Build)
        .Add(Recipes.DimSum.CookDimSumStage.SceneName, Recipes.DimSum.CookDimSumStage.Build)
        .Add(RecipeChains.EatDimSum, EatDimSumStage.Build)
        .Add(Recipes.SpringRolls.SpringRollsMixIngredientsStage.SceneName, Recipes.SpringRolls.SpringRollsMixIngredientsStage.Build)
        .Add(Recipes.SpringRolls.SpringRollsBakeWrapperStage.SceneName, Recipes.SpringRolls.SpringRollsBakeWrapperStage.Build)
        .Add(Recipes.SpringRolls.MakeSpringRollsStage.SceneName, Recipes.SpringRolls.MakeSpringRollsStage.Build)
        .Add(Recipes.SpringRolls.FrySpringRollsStage.SceneName, Recipes.SpringRolls.FrySpringRollsStage.Build)
        .Add(EatSpringRollsStage.SceneName, EatSpringRollsStage.Build);
}
