using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.AppFrame;

/// <summary>
/// A headless game with the app frame and three small scenes shaped like the real ones: "HomeScene" (ends the app on
/// "ExitGame", opens itself at start-up) and two step scenes "StepA" and "StepB" with the Home dialog, the pause and
/// message pop-ups, and a controller that behaves like a recipe step's.
/// </summary>
sealed class FrameRig : IDisposable
{
    public const string StepA = "StepA", StepB = "StepB";

    public readonly GameHost Host;
    public readonly Dictionary<string, int> Builds = new();

    /// <param name="homePopUps">Adds more pop-ups to the home scene's "PopUps".</param>
    public FrameRig(string start = SceneNames.HomeScene, Action? beforeStart = null, Action<SceneObject>? homePopUps = null)
    {
        var catalog = new SceneCatalog()
            .Add(SceneNames.TransitionScene, Counted(SceneNames.TransitionScene, TransitionStage.Build))
            .Add(SceneNames.HomeScene, Counted(SceneNames.HomeScene, b => Build(b, home: true, homePopUps)))
            .Add(StepA, Counted(StepA, b => Build(b, home: false, null)))
            .Add(StepB, Counted(StepB, b => Build(b, home: false, null)));
        Host = new GameHost(new GameHostOptions { Catalog = catalog });
        beforeStart?.Invoke();
        Host.Runtime.LoadSceneNow(start);
        Host.Step();
    }

    Action<SceneBuilder> Counted(string name, Action<SceneBuilder> build) => b =>
    {
        Builds[name] = Builds.GetValueOrDefault(name) + 1;
        build(b);
    };

    static void Build(SceneBuilder b, bool home, Action<SceneObject>? morePopUps)
    {
        AppServicesStage.Build(b);
        var camera = b.Object("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.AddComponent<Camera>();
        if (home) camera.AddComponent<HomeProbe>();
        else camera.AddComponent<StepProbe>();
        var canvas = b.Object("Canvas");
        canvas.AddComponent<Canvas>();
        CanvasLayers.PopUps(canvas);
        var popUps = canvas.Child(MenuManager.PopUpsName)!;
        if (home) PopUpStages.Create(popUps, "PopUpRate", "Do you like it?", "Give us some stars!");
        else
        {
            PopUpStages.AreYouSure(popUps);
            PopUpStages.Pause(popUps);
        }
        PopUpStages.Message(popUps);
        morePopUps?.Invoke(popUps);
        CanvasLayers.BlockAll(canvas);
    }

    public string Scene => Scenes.Active.Name;
    public int BuildsOf(string scene) => Builds.GetValueOrDefault(scene);
    public static Stack<string> BackStack => EscapeButtonManager.EscapeButonFunctionStack;
    public static MenuManager Menus => MenuManager.Instance ?? throw new InvalidOperationException("no pop-up controller");
    public static SceneObject PopUp(string name) => Menus.Object.Child(MenuManager.PopUpsName + "/" + name)!;
    public static bool Blocked => SceneObject.Find("Canvas/BlockAll")!.GetComponent<CanvasGroup>()!.BlocksRaycasts;
    public static Animator Cover => LevelTransition.Instance!.anim!;
    public static bool CoverShown => Cover.Object.ActiveSelf;

    /// <summary>Runs until the scene has changed to the named one and its start-up has finished.</summary>
    public void ArriveAt(string scene)
    {
        Host.RunUntil(() => Scenes.Active.Name == scene, 10);
        Host.RunUntil(() => !CoverShown, 10);
    }

    public void Dispose() => Host.Dispose();

    /// <summary>Like the home scene: shows itself at start-up; the back key's "ExitGame" ends the app.</summary>
    public sealed class HomeProbe : Behaviour
    {
        protected override void Start() => LevelTransition.Instance?.ShowScene();

        public void ExitGame() => App.Quit();
    }

    /// <summary>Like a recipe step's controller: blocked start-up, shown, then the back key opens the Home dialog.</summary>
    public sealed class StepProbe : Behaviour
    {
        public bool Started;

        protected override void Start() => StartRoutine(StartUp());

        IEnumerator StartUp()
        {
            BlockClicks.Instance?.SetBlockAll(true);
            yield return Wait.Seconds(0.1f);
            LevelTransition.Instance?.ShowScene();
            yield return Wait.Seconds(0.5f);
            BlockClicks.Instance?.SetBlockAll(false);
            EscapeButtonManager.AddEscapeButonFunction("ButtonHomeClicked", "");
            Started = true;
        }

        static SceneObject AreYouSure => PopUp(MenuManager.AreYouSureName);

        public void ButtonHomeClicked()
        {
            BlockClicks.Instance?.SetBlockAll(true);
            BlockClicks.Instance?.SetBlockAllDelay(0.5f, false);
            PopUpStages.ControllerOf(AreYouSure)!.ShowPopUpMenu(AreYouSure);
        }

        public void ButtonHomeYesClicked()
        {
            BlockClicks.Instance?.SetBlockAll(true);
            LevelTransition.Instance?.HideSceneAndLoadNext(SceneNames.HomeScene);
            GlobalVariables.ShowHomeNextInterstitial("home");
        }

        public void ButtonHomeNoClicked()
        {
            BlockClicks.Instance?.SetBlockAll(true);
            BlockClicks.Instance?.SetBlockAllDelay(0.5f, false);
            PopUpStages.ControllerOf(AreYouSure)!.ClosePopUpMenu(AreYouSure);
            if (BackStack.Count == 0) EscapeButtonManager.AddEscapeButonFunction("ButtonHomeClicked", "");
        }

        public void ButtonNextClicked()
        {
            BlockClicks.Instance?.SetBlockAll(true);
            LevelTransition.Instance?.HideSceneAndLoadNext(Scenes.Active.Name == StepA ? StepB : StepA);
            GlobalVariables.ShowHomeNextInterstitial("next");
        }
    }
}
