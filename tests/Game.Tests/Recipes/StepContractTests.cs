/*
 * Plays each step scene of the table in a GameRig started directly in that scene. One theory opens
 * the Home dialog, answers No, reopens it with the back key and answers Yes; the other lets the
 * autoplay script finish the scene and press Next. Both then send the button messages again while
 * the scene is being left, and use the load counts and fire counters to show that just one exit
 * took effect. CountLoads sees only loads that follow its call, so it comes before any exit.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Robustness;

namespace LanternKitchen.Game.Tests.Recipes;

/// <summary>
/// What every real step scene does alike with its Home, No, Yes and Next buttons and the back key, played on the whole
/// game: the dialog opens and blocks, No gives the scene back, Yes goes home, Next after the scene's work goes on along
/// the chain, and once the scene is being left nothing is done a second time.
/// </summary>
public sealed class StepContractTests
{
    const string Home = "Canvas/ButtonHome";
    const string Dialog = "Canvas/PopUps/PopUpAreYouSure";
    const string Yes = Dialog + "/AnimationHolder/Body/ButtonYes";
    const string No = Dialog + "/AnimationHolder/Body/ButtonNo";

    /// <summary>
    /// Handler names as the controller receives them; PressEveryButtonAgain sends them in this
    /// order within one Read.
    /// </summary>
    static readonly string[] Buttons = ["ButtonHomeClicked", "ButtonHomeYesClicked", "ButtonHomeNoClicked", "ButtonNextClicked"];

    /// <summary>
    /// Each row holds a scene and the one its Next must load. The Home theory uses the second
    /// column too, to check that this scene was not loaded.
    /// </summary>
    public static TheoryData<string, string> StepScenes => new()
    {
        { "NoodlesMakingMachine", "BoilNoodles" },
        { "BoilNoodles", "CookNoodles" },
        { "CookNoodles", "EatNoodles" },
        { "SweetDumplingsDough", "MakeSweetDumplings" },
        { "MakeSweetDumplings", "SugarGlaze" },
        { "SugarGlaze", "CookSweetDumplings" },
        { "CookSweetDumplings", "EatSweetDumplings" },
        { "FortuneCookieMixIngredients", "StretchAndCutDough" },
        { "StretchAndCutDough", "WriteFortuneCookieMessage" },
        { "WriteFortuneCookieMessage", "BakeFortuneCookies" },
        { "BakeFortuneCookies", "MakeFortuneCookies" },
        { "MakeFortuneCookies", "MeltChocolate" },
        { "MeltChocolate", "DecorateFortuneCookie" },
        { "DecorateFortuneCookie", "EatFortuneCookie" },
        { "DimSumMakingMachine", "CookDimSum" },
        { "CookDimSum", "EatDimSum" },
        { "SpringRollsMixIngredients", "SpringRollsBakeWrapper" },
        { "SpringRollsBakeWrapper", "MakeSpringRolls" },
        { "MakeSpringRolls", "FrySpringRolls" },
        { "FrySpringRolls", "EatSpringRolls" },
    };

    [Theory]
    [MemberData(nameof(StepScenes))]
    public void Home_opens_the_dialog_No_gives_the_scene_back_and_Yes_goes_home_once(string scene, string next)
    {
        using var rig = new GameRig("nofill", scene);
        var loads = CountLoads(rig);
        // Play returns false when its check stops it, and the check stops it once the back key is
        // registered and clicks are free. True would mean the ten idle seconds ran out first.
        Assert.False(rig.Play(GameRig.Idle(10), () => !(BackKeyRegistered(rig) && !rig.Read(() => Child.ClicksBlocked))), $"{scene} never became playable");

        rig.Host.Tap(Home);
        Assert.True(DialogOpen(rig));
        Assert.True(rig.Read(() => Child.ClicksBlocked));
        rig.Host.RunFor(1);
        rig.Host.Tap(No);
        rig.Host.RunFor(1.5);
        Assert.False(DialogOpen(rig));
        Assert.Equal(scene, rig.Scene);
        // The whole stack is compared, so a dialog handler left behind by No would fail here as
        // well as a missing Home entry.
        Assert.Equal(["ButtonHomeClicked"], rig.Read(() => EscapeButtonManager.EscapeButonFunctionStack.ToArray()));
        Assert.False(rig.Read(() => Child.ClicksBlocked || GlobalVariables.bPauseGame));
        Assert.Equal(1f, rig.Read(() => Time.Scale));

        // The second opening goes through the back key, so both ways into the dialog are covered.
        rig.Host.Back();
        Assert.True(DialogOpen(rig));
        rig.Host.RunFor(1);
        rig.Host.Tap(Yes);
        PressEveryButtonAgain(rig);
        Assert.True(rig.RunUntilScene(SceneNames.HomeScene, 20), $"{scene}: Yes did not go home");
        rig.Host.RunFor(1);

        // A scene that never loaded has no entry, and GetValueOrDefault turns that into 0.
        Assert.Equal(1, loads.GetValueOrDefault(SceneNames.HomeScene));
        Assert.Equal(0, loads.GetValueOrDefault(next));
        Assert.Equal((1, 0), rig.Read(() => (GlobalVariables.homeFireCounter, GlobalVariables.nextFireCounter)));
        Assert.Empty(rig.Faults);
    }

    [Theory]
    [MemberData(nameof(StepScenes))]
    public void Next_after_the_scenes_work_loads_the_next_scene_of_the_chain_once(string scene, string next)
    {
        using var rig = new GameRig("nofill", scene);
        var loads = CountLoads(rig);
        var child = new Child();
        // The child plays the scene to its end, as a child would, and taps Next.
        rig.Play(OverlayPlay.Around(child, Autoplay.For(scene)!(child)), () => !rig.Read(() => SceneObject.FindComponent<StepController>()!.IsLeaving));
        // The check ended Play as soon as the controller reported that it was leaving. The old
        // scene is therefore still active, and the repeated presses below arrive during the exit.
        Assert.Equal(scene, rig.Scene);
        Assert.Equal(0, loads.GetValueOrDefault(next));

        PressEveryButtonAgain(rig);
        rig.Host.Back();
        Assert.True(rig.RunUntilScene(next, 20), $"{scene}: Next did not lead to {next}: " + string.Join(" | ", rig.Host.LogLines.TakeLast(12)));
        // One more second gives a second, late load the chance to show up in the counts.
        rig.Host.RunFor(1);

        Assert.Equal(1, loads.GetValueOrDefault(next));
        Assert.Equal(0, loads.GetValueOrDefault(SceneNames.HomeScene));
        Assert.Equal((0, 1), rig.Read(() => (GlobalVariables.homeFireCounter, GlobalVariables.nextFireCounter)));
        Assert.Empty(rig.Faults);
    }

    static Dictionary<string, int> CountLoads(GameRig rig)
    {
        var loads = new Dictionary<string, int>();
        // Read wants a function with a result, so the block returns a 0 that nobody uses.
        rig.Read(() =>
        {
            Scenes.Loaded += s => loads[s.Name] = loads.GetValueOrDefault(s.Name) + 1;
            return 0;
        });
        return loads;
    }

    static bool BackKeyRegistered(GameRig rig) => rig.Read(() => EscapeButtonManager.EscapeButonFunctionStack.Contains("ButtonHomeClicked"));

    static bool DialogOpen(GameRig rig) => rig.Read(() => SceneObject.Find(Dialog) != null);

    /// <summary>Every button of the scene once more, as the messages its buttons and the back key send to the controller.</summary>
    static void PressEveryButtonAgain(GameRig rig) => rig.Read(() =>
    {
        // The messages go straight to the main camera's object, so nothing that blocks taps on
        // screen can hide a handler that would act twice.
        foreach (var button in Buttons) Camera.Main!.Object.SendMessage(button);
        return 0;
    });
}
