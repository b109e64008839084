using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Recipes;

/// <summary>
/// A step controller of the smallest kind: its machine animation halts while the Home dialog is open, it stops the
/// frying sound when it is left, and <see cref="Finish"/> completes it.
/// </summary>
sealed class FixtureStep : StepController
{
    public Animator? animMachine;

    public FixtureStep()
    {
        SceneName = RecipeChains.BoilNoodles;
        FirstPhase = new DragGates(-1, true);
        LoopingSounds = [s => s.FryingSound];
        LogLoadNext = true;
    }

    protected override IEnumerator StartUp()
    {
        yield return RevealScene(0.5f, 0.3f);
        SoundCalls.Play(s => s.FryingSound);
    }

    public void Finish() => Complete();

    protected override void OnHomeOpened()
    {
        if (animMachine != null) animMachine.Speed = 0f;
    }

    protected override void OnHomeClosed()
    {
        if (!IsLeaving && animMachine != null) animMachine.Speed = 1f;
    }
}

/// <summary>A host on a catalog with the transition scene, a home scene, and fixture step scenes for "BoilNoodles" and "CookNoodles".</summary>
static class StepFixture
{
    public const string Machine = "Machine";

    static void StepStage(SceneBuilder b)
    {
        var opened = StepFrame.Open(b, "background/stove");
        var machine = UiObjects.CreateUi(Machine, opened.Canvas).Stretch().Object;
        var animator = machine.AddComponent<Animator>(a => a.Controller = new AnimatorController()
            .State("Run", Clip.Named("Run").Loop().Rotation("", (0f, 0f), (1f, 360f))));
        var frame = opened.Close();
        frame.AddController<FixtureStep>(c => c.animMachine = animator);
    }

    public static GameHost Host(Action? beforeStart = null)
    {
        var catalog = new SceneCatalog()
            .Add(SceneNames.TransitionScene, TransitionStage.Build)
            .Add(SceneNames.HomeScene, AppServicesStage.Build)
            .Add(RecipeChains.BoilNoodles, StepStage)
            .Add(RecipeChains.CookNoodles, StepStage);
        var host = new GameHost(new GameHostOptions { Catalog = catalog });
        // Runs after the host exists but before the first scene loads, so statics set here look
        // like leftovers of an earlier scene.
        beforeStart?.Invoke();
        host.Runtime.LoadSceneNow(RecipeChains.BoilNoodles);
        return host;
    }

    /// <summary>
    /// Looked up again on each read, so it follows a scene change; the result is null when the main
    /// camera has no FixtureStep.
    /// </summary>
    public static FixtureStep Controller => Camera.Main!.GetComponent<FixtureStep>()!;

    public static Stack<string> BackKeys => EscapeButtonManager.EscapeButonFunctionStack;

    public static bool Blocked => SceneObject.Find("Canvas/BlockAll")!.GetComponent<CanvasGroup>()!.BlocksRaycasts;

    /// <summary>
    /// Turns false only when the object is no longer found, which can be some time after the button
    /// press.
    /// </summary>
    public static bool DialogOpen => SceneObject.Find("Canvas/PopUps/PopUpAreYouSure") != null;
}
