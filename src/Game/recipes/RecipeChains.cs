namespace LanternKitchen.Game;

/// <summary>
/// The five dishes as chains of scenes: which scene follows which and which controller class runs each. A dish is
/// numbered as the selection stores it in <see cref="GameData.miniGame"/> (1 to 5); every chain ends in an eating
/// scene, which goes back to the selection.
/// </summary>
public static class RecipeChains
{
    /// <summary>One scene of a chain and the class of its controller.</summary>
    public sealed record Step(string Scene, string Controller);

    public const string NoodlesMakingMachine = "NoodlesMakingMachine", BoilNoodles = "BoilNoodles",
        CookNoodles = "CookNoodles", EatNoodles = "EatNoodles";

    public const string SweetDumplingsDough = "SweetDumplingsDough", MakeSweetDumplings = "MakeSweetDumplings",
        SugarGlaze = "SugarGlaze", CookSweetDumplings = "CookSweetDumplings", EatSweetDumplings = "EatSweetDumplings";

    public const string FortuneCookieMixIngredients = "FortuneCookieMixIngredients", StretchAndCutDough = "StretchAndCutDough",
        WriteFortuneCookieMessage = "WriteFortuneCookieMessage", BakeFortuneCookies = "BakeFortuneCookies",
        MakeFortuneCookies = "MakeFortuneCookies", MeltChocolate = "MeltChocolate",
        DecorateFortuneCookie = "DecorateFortuneCookie", EatFortuneCookie = "EatFortuneCookie";

    public const string DimSumMakingMachine = "DimSumMakingMachine", CookDimSum = "CookDimSum", EatDimSum = "EatDimSum";

    public const string SpringRollsMixIngredients = "SpringRollsMixIngredients", SpringRollsBakeWrapper = "SpringRollsBakeWrapper",
        MakeSpringRolls = "MakeSpringRolls", FrySpringRolls = "FrySpringRolls", EatSpringRolls = "EatSpringRolls";

    /// <summary>The chains by dish number minus one.</summary>
    public static IReadOnlyList<IReadOnlyList<Step>> Dishes { get; } =
    [
        [
            new(NoodlesMakingMachine, "NoodlesMakingMachine"), new(BoilNoodles, "BoilNoodlesScene"),
            new(CookNoodles, "CookNoodlesScene"), new(EatNoodles, "EatNoodlesScene"),
        ],
        [
            new(SweetDumplingsDough, "SweetDumplingsDoughScene"), new(MakeSweetDumplings, "MakeSweetDumplingsScene"),
            new(SugarGlaze, "SweetDumplingsSugarGlazeScene"), new(CookSweetDumplings, "CookSweetDumplingsScene"),
            new(EatSweetDumplings, "EatSweetDumplingsScene"),
        ],
        [
            new(FortuneCookieMixIngredients, "FortuneCookieMixIngredients"), new(StretchAndCutDough, "FortuneCookieStretchAndCutDough"),
            new(WriteFortuneCookieMessage, "WriteFortuneCookieMessageScene"), new(BakeFortuneCookies, "FortuneCookieBake"),
            new(MakeFortuneCookies, "MakeFortuneCookies"), new(MeltChocolate, "MeltChocolateScene"),
            new(DecorateFortuneCookie, "FortuneCookieDecorationScene"), new(EatFortuneCookie, "EatFortuneCookieScene"),
        ],
        [
            new(DimSumMakingMachine, "MakeDimSumScene"), new(CookDimSum, "CookDimSumScene"), new(EatDimSum, "EatDimSum"),
        ],
        [
            new(SpringRollsMixIngredients, "SpringRollsMixIngredients"), new(SpringRollsBakeWrapper, "SpringRollsBakeWrapper"),
            new(MakeSpringRolls, "MakeSpringRollsScene"), new(FrySpringRolls, "FrySpringRollsScene"),
            new(EatSpringRolls, "EatSpringRolls"),
        ],
    ];

    /// <summary>The chain of a dish number (1 to 5).</summary>
    public static IReadOnlyList<Step> Of(int miniGame) =>
        miniGame >= 1 && miniGame <= Dishes.Count ? Dishes[miniGame - 1]
        : throw new ArgumentOutOfRangeException(nameof(miniGame), miniGame, "Dishes are numbered 1 to 5");

    /// <summary>The scene a dish starts with.</summary>
    public static string FirstScene(int miniGame) => Of(miniGame)[0].Scene;

    /// <summary>The scene that follows a scene of a chain: the next step, or the selection after an eating scene.</summary>
    public static string NextScene(string scene)
    {
        foreach (var chain in Dishes)
            for (int i = 0; i < chain.Count; i++)
                if (chain[i].Scene == scene)
                    return i + 1 < chain.Count ? chain[i + 1].Scene : SceneNames.SelectMiniGame;
        throw new ArgumentException($"\"{scene}\" is in no recipe chain", nameof(scene));
    }
}
