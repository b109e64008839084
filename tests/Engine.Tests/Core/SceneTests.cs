/*
 * Exercises scene switching through a host that owns a three-scene catalog. Each test builds a
 * fresh catalog, starts a GameHost on one of its scenes and then reads the static Scenes,
 * SceneObject and Time state, so the host must exist before those calls. The cases cover a refused
 * load, a load requested in mid-frame, a scene whose builder throws and a host with no start
 * scene.
 */
namespace LanternKitchen.Engine.Tests;

public class SceneTests
{
    static SceneCatalog Catalog() => new SceneCatalog()
        .Add("Consent", b => b.Object("ConsentRoot"))
        .Add("Loading", b => b.Object("LoadingRoot"))
        .Add("Broken", b =>
        {
            // Built before the throw, so a test can check that objects made ahead of the failure
            // survive it.
            b.Object("Before");
            throw new InvalidOperationException("stage broke");
        });

    [Theory]
    [InlineData("Nowhere", "Scene \"Nowhere\" is not in the scene catalog; staying in \"Consent\"")]
    [InlineData(7, "No scene at build position 7 (the catalog has 3); staying in \"Consent\"")]
    [InlineData(-1, "No scene at build position -1 (the catalog has 3); staying in \"Consent\"")]
    public void UnknownSceneIsACatchableFailureAndTheSceneStays(object which, string message)
    {
        using var host = new GameHost(new() { Catalog = Catalog(), StartSceneIndex = 0 });
        var e = Assert.Throws<SceneLoadException>(() =>
        {
            // The theory passes a boxed string or int, and the type test picks the matching Load
            // overload.
            if (which is string name) Scenes.Load(name); else Scenes.Load((int)which);
        });
        Assert.Equal(message, e.Message);
        host.Step();
        Assert.Equal("Consent", Scenes.Active.Name);
        Assert.NotNull(SceneObject.Find("ConsentRoot"));
    }

    [Fact]
    public void LoadByPositionHappensAtTheEndOfTheFrame()
    {
        using var host = new GameHost(new() { Catalog = Catalog(), StartScene = "Consent" });
        var probe = new SceneObject("probe").AddComponent<Probe>();
        var seen = new List<string>();
        probe.OnUpdate = () =>
        {
            // The scene name read right after Load is still "Consent", which shows that the switch
            // waits until the updates are over.
            if (Scenes.Active.Name == "Consent") Scenes.Load(1);
            seen.Add(Scenes.Active.Name);
        };
        host.Step();
        Assert.Equal(["Consent"], seen);
        Assert.Equal(("Loading", 1), (Scenes.Active.Name, Scenes.Active.BuildIndex));
        Assert.True(probe.IsDestroyed);
    }

    [Fact]
    public void AFailingStageIsLoggedAndKeepsWhatItBuilt()
    {
        using var host = new GameHost(new() { Catalog = Catalog(), StartScene = "Broken" });
        Assert.Equal("Broken", Scenes.Active.Name);
        Assert.NotNull(SceneObject.Find("Before"));
        Assert.Single(host.LogLines, l => l.Contains("stage broke"));
    }

    [Fact]
    public void HostWithoutStartSceneRunsAnEmptyScene()
    {
        using var host = new GameHost();
        Assert.Equal(("Empty", -1), (Scenes.Active.Name, Scenes.Active.BuildIndex));
        Assert.False(host.TryRunUntil(() => Time.FrameCount > 10, 0.1));
        // FrameCount cannot go below zero, so this must time out, and the message quotes the
        // condition's source text.
        var e = Assert.Throws<TimeoutException>(() => host.RunUntil(() => Time.FrameCount < 0, 0.05));
        Assert.Contains("Time.FrameCount < 0", e.Message);
    }
}
