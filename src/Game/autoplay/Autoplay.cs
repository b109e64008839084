using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>A script that plays one scene as a child would: the input of each frame, worked out as the scene goes on.</summary>
public delegate IEnumerable<RawInput> AutoplayScript(Child child);

/// <summary>The autoplay script of every scene that has one, by scene name, and the way a headless host runs one.</summary>
public static class Autoplay
{
    static readonly Dictionary<string, AutoplayScript> scripts = new(StringComparer.Ordinal)
    {
        [SceneNames.HomeScene] = HomeSceneAutoplay.Play,
        [SceneNames.SelectMiniGame] = SelectMiniGameAutoplay.Play,
        [RecipeChains.NoodlesMakingMachine] = NoodlesMakingMachineAutoplay.Play,
        [RecipeChains.BoilNoodles] = BoilNoodlesAutoplay.Play,
        [RecipeChains.CookNoodles] = CookNoodlesAutoplay.Play,
        [RecipeChains.EatNoodles] = EatNoodlesAutoplay.Play,
        [RecipeChains.SweetDumplingsDough] = SweetDumplingsDoughAutoplay.Play,
        [RecipeChains.MakeSweetDumplings] = MakeSweetDumplingsAutoplay.Play,
        [RecipeChains.SugarGlaze] = SugarGlazeAutoplay.Play,
        [RecipeChains.CookSweetDumplings] = CookSweetDumplingsAutoplay.Play,
        [RecipeChains.EatSweetDumplings] = EatSweetDumplingsAutoplay.Play,
        [RecipeChains.FortuneCookieMixIngredients] = FortuneCookieMixIngredientsAutoplay.Play,
        [RecipeChains.StretchAndCutDough] = StretchAndCutDoughAutoplay.Play,
        [RecipeChains.WriteFortuneCookieMessage] = WriteFortuneCookieMessageAutoplay.Play,
        [RecipeChains.BakeFortuneCookies] = BakeFortuneCookiesAutoplay.Play,
        [RecipeChains.MakeFortuneCookies] = MakeFortuneCookiesAutoplay.Play,
        [RecipeChains.MeltChocolate] = MeltChocolateAutoplay.Play,
        [RecipeChains.DecorateFortuneCookie] = DecorateFortuneCookieAutoplay.Play,
        [RecipeChains.EatFortuneCookie] = EatFortuneCookieAutoplay.Play,
        [RecipeChains.DimSumMakingMachine] = DimSumMakingMachineAutoplay.Play,
        [RecipeChains.CookDimSum] = CookDimSumAutoplay.Play,
        [RecipeChains.EatDimSum] = EatDimSumAutoplay.Play,
        [RecipeChains.SpringRollsMixIngredients] = SpringRollsMixIngredientsAutoplay.Play,
        [RecipeChains.SpringRollsBakeWrapper] = SpringRollsBakeWrapperAutoplay.Play,
        [RecipeChains.MakeSpringRolls] = MakeSpringRollsAutoplay.Play,
        [RecipeChains.FrySpringRolls] = FrySpringRollsAutoplay.Play,
        [RecipeChains.EatSpringRolls] = EatSpringRollsAutoplay.Play,
    };

    /// <summary>The script of a scene, or null when it has none.</summary>
    public static AutoplayScript? For(string scene) => scripts.GetValueOrDefault(scene);

    /// <summary>Plays a scene's script on a headless host, one frame per input, until the script ends.</summary>
    public static void Run(GameHost host, string scene)
    {
        var script = For(scene) ?? throw new ArgumentException($"No autoplay script for \"{scene}\"", nameof(scene));
        var input = host.Runtime.GetSystem<InputSystem>();
        IEnumerator<RawInput> frames;
        using (host.Runtime.Enter()) frames = script(new Child()).GetEnumerator();
        using (frames)
        {
            while (true)
            {
                using (host.Runtime.Enter())
                    if (!frames.MoveNext()) break;
                input.Feed(frames.Current);
                host.Step();
            }
        }
    }
}
