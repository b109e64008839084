using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Eating;

/// <summary>
/// A headless game in an eating scene ("EatNoodles" unless told otherwise) with the scenes it leaves for ("SelectMiniGame" and "HomeScene" as plain scenes
/// that show themselves), an optional meal photo, and the taps a player makes.
/// </summary>
sealed class EatingRig : IDisposable
{
    public const string HomeButton = StepFrame.CanvasName + "/" + StepFrame.ButtonHomeName;
    public const string PopUps = StepFrame.CanvasName + "/" + MenuManager.PopUpsName + "/";
    public const string HomeDialog = PopUps + MenuManager.AreYouSureName;
    public const string HomeNo = HomeDialog + "/" + PopUpStages.BodyPath + "/ButtonNo";
    public const string Unpause = PopUps + MenuManager.PauseName + "/" + PopUpStages.BodyPath + "/ButtonUnpause";

    public readonly GameHost Host;
    public readonly Dictionary<string, int> Builds = new();

    public EatingRig(Func<Sprite?>? photo = null, string scene = RecipeChains.EatNoodles, Action<SceneBuilder>? build = null, Action? beforeStart = null)
    {
        var catalog = new SceneCatalog()
            .Add(SceneNames.TransitionScene, TransitionStage.Build)
            .Add(scene, Counted(scene, build ?? EatNoodlesStage.Build))
            .Add(SceneNames.SelectMiniGame, Counted(SceneNames.SelectMiniGame, PlainScene))
            .Add(SceneNames.HomeScene, Counted(SceneNames.HomeScene, PlainScene));
        Host = new GameHost(new GameHostOptions { Catalog = catalog });
        using (Host.Runtime.Enter())
        {
            GameData.FinishedMealSprite = photo?.Invoke();
            beforeStart?.Invoke();
        }
        Host.Runtime.LoadSceneNow(scene);
        Host.Step();
    }

    Action<SceneBuilder> Counted(string name, Action<SceneBuilder> build) => b =>
    {
        Builds[name] = Builds.GetValueOrDefault(name) + 1;
        build(b);
    };

    static void PlainScene(SceneBuilder b)
    {
        AppServicesStage.Build(b);
        var camera = b.Object("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.AddComponent<Camera>();
        camera.AddComponent<ShowsItself>();
    }

    sealed class ShowsItself : Behaviour
    {
        protected override void Start() => LevelTransition.Instance?.ShowScene();
    }

    public void Dispose() => Host.Dispose();

    public T Read<T>(Func<T> read) => Host.Read(read);

    public void Do(Action action) => Host.Do(action);

    public EatNoodlesScene Scene => Controller<EatNoodlesScene>();

    public T Controller<T>() where T : EatingScene => Read(() => SceneObject.FindComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in {Scenes.Active.Name}"));
    public string ActiveScene => Read(() => Scenes.Active.Name);
    public int TimeLeft => Read(() => Controller<EatingScene>().gameTimer!.TimeLeft);
    public float GameTime => Read(() => Time.GameTime);
    public float TimeScale => Read(() => Time.Scale);
    public float FoodLeft => Read(() => Scene.texCopy!.FractionLeft);
    public bool IsActive(string path) => Read(() => SceneObject.Find(path) != null);
    public bool CanPress(string path) => Read(() => Child.CanPress(path));
    public int Lines(string line) => Host.LogLines.Count(l => l == line);

    /// <summary>Runs until the tap-to-eat button can be pressed.</summary>
    public void WaitForTapToEat() => Host.RunUntil(() => CanPress(EatingStage.TapButtonPath), 10);

    /// <summary>Taps "Tap to eat!" and runs until eating has begun; returns the game time of "START".</summary>
    public float TapToEat()
    {
        WaitForTapToEat();
        Host.Tap(EatingStage.TapButtonPath);
        Host.RunUntil(() => Host.LogLines.Contains(EatingScene.StartLine), 5);
        return GameTime;
    }

    /// <summary>Presses waiting until the button can be pressed, then taps it.</summary>
    public void Press(string path)
    {
        Host.RunUntil(() => CanPress(path), 10, path);
        Host.Tap(path);
    }

    /// <summary>Taps the screen point over mask texel (x, y) of the picture.</summary>
    public void BiteTexel(float x, float y)
    {
        var s = Controller<BittenPictureScene>();
        var at = Read(() => new Vector2((s.pL + x - 0.5f) / s.screenScale, (s.pB + y - 0.5f) / s.screenScale));
        TapAt(at);
    }

    /// <summary>Taps a point of the picture given as fractions of its width and height from its lower left corner.</summary>
    public void BiteAt(float u, float v)
    {
        var s = Controller<BittenPictureScene>();
        BiteTexel(Read(() => (s.pR - s.pL) * u), Read(() => (s.pT - s.pB) * v));
    }

    public void TapAt(Vector2 screen)
    {
        Host.PointerDown(screen);
        Host.PointerUp(screen);
    }
}
