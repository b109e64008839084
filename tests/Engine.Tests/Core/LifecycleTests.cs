/*
 * Fixes when the engine calls lifecycle methods: on scene load, activation, enabling, destruction,
 * failure and application events. Recorder components write into a shared journal, and the tests
 * compare that journal with the exact expected sequence, so an extra call fails a test just as a
 * missing one does. Journals are often cleared after a first Step to drop the start-up entries.
 * Probe stands in where a test needs its own code to run inside Update.
 */
namespace LanternKitchen.Engine.Tests;

public class LifecycleTests
{
    /// <summary>
    /// Each journal is assigned in the AddComponent callback, which runs before Awake, so no early
    /// entry is lost. The object "hidden" is deactivated after its component is added and still
    /// gets no Awake, because waking waits until the scene's build function has finished.
    /// </summary>
    static SceneCatalog TwoScenes(List<string> journal) => new SceneCatalog()
        .Add("First", b =>
        {
            b.Object("keep").AddComponent<Recorder>(r => r.Journal = journal).Object.KeepAcrossScenes();
            b.Object("old").AddComponent<Recorder>(r => r.Journal = journal);
        })
        .Add("Second", b =>
        {
            b.Object("new1").AddComponent<Recorder>(r => r.Journal = journal);
            var hidden = b.Object("hidden");
            hidden.AddComponent<Recorder>(r => r.Journal = journal);
            hidden.SetActive(false);
            b.Object("new2").AddComponent<Recorder>(r => r.Journal = journal);
        });

    [Fact]
    public void SceneLoadDestroysOldObjectsBeforeNewAwakeAndKeepsSurvivors()
    {
        var journal = new List<string>();
        using var host = new GameHost(new() { Catalog = TwoScenes(journal), StartScene = "First" });
        Scenes.Loaded += s => journal.Add($"Loaded {s.Name}");
        // Silences the updates of "keep" and "old". Without this, "keep", which survives the load,
        // would add an Update entry to the sequence checked below.
        foreach (var r in SceneObject.FindComponents<Recorder>()) r.WithUpdate = false;
        host.Step();
        journal.Clear();

        // Load just records the request: the active scene stays "First" until the next Step
        // performs the switch.
        Scenes.Load("Second");
        Assert.Equal("First", Scenes.Active.Name);
        host.Step();

        Assert.Equal([
            "old:OnDisable", "old:OnDestroy",
            "new1:Awake", "new1:OnEnable", "new2:Awake", "new2:OnEnable",
            "Loaded Second",
        ], journal);
        // The frame that loads a scene wakes its objects but does not start them; Start and the
        // first Update come one frame later.
        journal.Clear();
        host.Step();
        Assert.Equal(["new1:Start", "new2:Start", "new1:Update", "new2:Update"], journal);
        Assert.Equal("Second", Scenes.Active.Name);
        Assert.NotNull(SceneObject.Find("keep"));
        Assert.Null(SceneObject.Find("old"));
    }

    [Fact]
    public void AwakeForEveryObjectOfTheStartSceneBeforeAnyStart()
    {
        var journal = new List<string>();
        using var host = new GameHost(new() { Catalog = TwoScenes(journal), StartScene = "Second" });
        host.Step();
        Assert.Equal(["new1:Awake", "new1:OnEnable", "new2:Awake", "new2:OnEnable", "new1:Start", "new2:Start", "new1:Update", "new2:Update"], journal);
    }

    [Fact]
    public void ActivatingLaterWakesAndStartsBeforeTheFirstUpdate()
    {
        var journal = new List<string>();
        using var host = new GameHost(new() { Catalog = TwoScenes(journal), StartScene = "Second" });
        host.Step();
        journal.Clear();
        // Goes through the scene's roots because SceneObject.Find does not see inactive objects.
        var hidden = SceneObject.Find("new1")!.Scene.Roots.Single(o => o.Name == "hidden");
        hidden.SetActive(true);
        Assert.Equal(["hidden:Awake", "hidden:OnEnable"], journal);
        hidden.SetActive(false);
        hidden.SetActive(true);
        host.Step();
        // Awake and OnEnable come inside SetActive, and toggling again repeats OnEnable but not
        // Awake. Start waits for the frame and precedes the updates, which follow creation order,
        // so "hidden" runs between new1 and new2.
        Assert.Equal(["hidden:Awake", "hidden:OnEnable", "hidden:OnDisable", "hidden:OnEnable", "hidden:Start", "new1:Update", "hidden:Update", "new2:Update"], journal);
    }

    [Fact]
    public void DisablingABehaviourIsSeparateFromDeactivatingItsObject()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent);
        var r = child.AddComponent<Recorder>(x => { x.Journal = journal; x.WithUpdate = false; });
        host.Step();

        r.Enabled = false;
        Assert.True(child.ActiveInHierarchy);
        r.Enabled = true;
        parent.SetActive(false);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        // The object is already inactive, so this adds no second OnDisable; it does stop the
        // parent's reactivation from producing an OnEnable.
        r.Enabled = false;
        parent.SetActive(true);
        Assert.Equal(["c:Awake", "c:OnEnable", "c:Start", "c:OnDisable", "c:OnEnable", "c:OnDisable"], journal);
        Assert.False(r.IsActiveAndEnabled);
    }

    /// <summary>
    /// A behaviour disabled in its setup callback still gets Awake, but the frame that follows
    /// brings no OnEnable, Start or Update.
    /// </summary>
    [Fact]
    public void SetupRunsBeforeAwakeEvenWhenItDisables()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        new SceneObject("o").AddComponent<Recorder>(r =>
        {
            r.Journal = journal;
            r.Enabled = false;
            journal.Add("setup done");
        });
        host.Step();
        Assert.Equal(["setup done", "o:Awake"], journal);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrame()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        var root = new SceneObject("root");
        new SceneObject("leaf", root).AddComponent<Recorder>(x => { x.Journal = journal; x.WithUpdate = false; });
        var destroyer = new SceneObject("destroyer").AddComponent<Probe>();
        host.Step();
        journal.Clear();

        // Runs inside a frame to show that a destroyed tree can still be found until the frame
        // ends. Destroying the root also takes its child, whose OnDisable and OnDestroy follow the
        // "still there" entry.
        destroyer.OnUpdate = () =>
        {
            SceneObject.Destroy(root);
            journal.Add($"still there: {SceneObject.Find("root/leaf") != null}");
        };
        host.Step();
        Assert.Equal(["still there: True", "leaf:OnDisable", "leaf:OnDestroy"], journal);
        Assert.True(root.IsDestroyed && root.Child("leaf")!.IsDestroyed);
        Assert.Null(SceneObject.Find("root"));
        Assert.False(root.IsAlive());
    }

    [Fact]
    public void RemovingAComponentRunsItsDisableAndDestroyOnly()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        var o = new SceneObject("o");
        var a = o.AddComponent<Recorder>(x => { x.Journal = journal; x.WithUpdate = false; });
        o.AddComponent<Probe>();
        // The component stays attached until the frame ends. Its Start is absent from the journal
        // although a frame runs, since it was marked for destruction before its first one.
        SceneObject.Destroy(a);
        Assert.Same(a, o.GetComponent<Recorder>());
        host.Step();
        Assert.Null(o.GetComponent<Recorder>());
        Assert.NotNull(o.GetComponent<Probe>());
        Assert.Equal(["o:Awake", "o:OnEnable", "o:OnDisable", "o:OnDestroy"], journal);
    }

    /// <summary>
    /// An exception in one Update costs that call alone: the same behaviour is called again next
    /// frame, hence two failures for two frames, and "good" still counts both of its updates.
    /// </summary>
    [Fact]
    public void FailingLifecycleMethodIsLoggedWithItsStackAndOthersGoOn()
    {
        using var host = new GameHost();
        var first = new SceneObject("bad").AddComponent<Probe>();
        first.OnUpdate = () => throw new InvalidOperationException("boom");
        var second = new SceneObject("good").AddComponent<Probe>();
        int updates = 0;
        second.OnUpdate = () => updates++;
        host.Step(2);
        Assert.Equal(2, updates);
        var failures = host.LogLines.Where(l => l.Contains("Probe.Update on \"bad\"")).ToList();
        Assert.Equal(2, failures.Count);
        Assert.Contains("boom", failures[0]);
        Assert.Contains(" at ", failures[0]);
    }

    [Fact]
    public void AppNotificationsReachLiveBehavioursAndQuitSavesPrefs()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        new SceneObject("on").AddComponent<Recorder>(x => { x.Journal = journal; x.WithUpdate = false; });
        new SceneObject("off").AddComponent<Recorder>(x => { x.Journal = journal; x.WithUpdate = false; }).Enabled = false;
        // Drops the Awake, OnEnable and OnDisable entries. The notifications below arrive at once,
        // without a Step, and skip the disabled "off".
        journal.Clear();
        App.NotifyFocus(false);
        App.NotifyPause(true);
        Prefs.SetInt("k", 1);
        App.Quit();
        // A second Quit must not notify again: OnAppQuit appears once. The preferences file exists
        // afterwards though the test does not call Save.
        App.Quit();
        Assert.Equal(["on:OnAppFocus(False)", "on:OnAppPause(True)", "on:OnAppQuit"], journal);
        Assert.True(App.QuitRequested);
        Assert.True(File.Exists(Path.Combine(host.DataFolder, "prefs.json")));
    }
}
