/*
 * Pins the order of work inside one engine frame, and also the physics clock, the live-component
 * registry and the main camera's coordinate conversion. The order test hands one journal list to
 * both an engine system and a behaviour, so their entries interleave as the engine makes the
 * calls, and then compares the whole list. A GameHost is created first in each test, since scene
 * objects, Time and Camera.Main are used without naming a host.
 */
using System.Collections;

namespace LanternKitchen.Engine.Tests;

public class FrameOrderTests
{
    sealed class JournalSystem(List<string> journal) : IEngineSystem
    {
        public void BeginFrame() => journal.Add("system begin");
        public void PhysicsStep(float step) => journal.Add($"system physics {step}");
        public void AfterRoutines() => journal.Add("system after routines");
        public void Animate(float deltaTime) => journal.Add("system animate");
        public void EndFrame() => journal.Add($"system end, stepper destroyed: {stepper!.IsDestroyed}");
        public void SceneLoaded(Scene scene) => journal.Add($"system loaded {scene.Name}");
        public Stepper? stepper;
    }

    public sealed class Stepper : Behaviour
    {
        public List<string> Journal = new();
        protected override void Start()
        {
            Journal.Add("Start");
            StartRoutine(Frames());
            StartRoutine(Steps());
            RepeatCall(nameof(Repeated), 0f, 1f);
        }
        protected override void FixedUpdate() => Journal.Add("FixedUpdate");
        protected override void Update() => Journal.Add("Update");
        int lateUpdates;
        protected override void LateUpdate()
        {
            Journal.Add("LateUpdate");
            // Requested in the second LateUpdate; the system's EndFrame of that same frame already
            // reports True, so pending destruction is carried out between the two.
            if (++lateUpdates == 2) SceneObject.Destroy(Object);
        }
        void Repeated() => Journal.Add("repeated call");
        IEnumerator Frames()
        {
            yield return null;
            Journal.Add("frame routine");
        }
        IEnumerator Steps()
        {
            yield return Wait.PhysicsStep;
            Journal.Add("physics routine");
        }
    }

    [Fact]
    public void EachFrameRunsTheSixStagesInOrder()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        var system = new JournalSystem(journal);
        host.Runtime.AddSystem(system);
        // Brings game time to 1/60 s, so the next two frames end near 0.033 and 0.05 and each
        // crosses one 0.02 physics boundary.
        host.Step();
        journal.Clear();
        system.stepper = new SceneObject("s").AddComponent<Stepper>(s => s.Journal = journal);
        MainThread.Post(() => journal.Add("posted"));
        host.Step(2);
        // The first physics step has no FixedUpdate entry because the stepper's Start has not run
        // yet. Both routines begin inside Start, so they resume in the second frame.
        Assert.Equal([
            "posted", "system begin", "system physics 0.02",
            "Start", "Update", "repeated call", "system after routines",
            "system animate", "LateUpdate", "system end, stepper destroyed: False",
            "system begin", "FixedUpdate", "system physics 0.02", "physics routine",
            "Update", "frame routine", "system after routines",
            "system animate", "LateUpdate", "system end, stepper destroyed: True",
        ], journal);
    }

    /// <summary>
    /// A physics step covers 0.02 s of scaled time: one real second at scale 0.5 gives 0.5 s of
    /// game time and 25 steps, while real time still reads 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void PhysicsStepsFollowGameTime(float scale, int steps)
    {
        using var host = new GameHost();
        Time.Scale = scale;
        host.RunFor(1);
        Assert.Equal(steps, host.Runtime.Clock.PhysicsSteps);
        Assert.Equal(1f, Time.RealTime, 4);
        Assert.Equal(scale, Time.GameTime, 4);
    }

    [Fact]
    public void RegistryListsLiveComponentsInCreationOrder()
    {
        using var host = new GameHost();
        var live = host.Runtime.Registry.Of<Probe>();
        var a = new SceneObject("a").AddComponent<Probe>();
        var b = new SceneObject("b").AddComponent<Probe>();
        a.Enabled = false;
        Assert.Equal([b], live.Snapshot().ToArray());
        // A snapshot is fixed when taken: it still holds b after b's object is deactivated, while
        // a fresh one holds a.
        var snapshot = live.Snapshot();
        a.Enabled = true;
        b.Object.SetActive(false);
        Assert.Equal([b], snapshot.ToArray());
        Assert.Equal([a], live.Snapshot().ToArray());
        Assert.Single(host.Runtime.Registry.Of<Behaviour>().Snapshot().ToArray());
    }

    [Fact]
    public void MainCameraConvertsBetweenScreenAndWorld()
    {
        using var host = new GameHost();
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        cam.Transform.Position = new(1, 0, -10);
        Assert.Same(cam, Camera.Main);
        // The screen centre is (960, 540) and 100 pixels make one world unit, so pixel y 1080 lies
        // 5.4 above the camera.
        Assert.Equal(new System.Numerics.Vector3(1, 5.4f, -10), cam.ScreenToWorld(new System.Numerics.Vector2(960, 1080)));
        var screen = cam.WorldToScreen(new(1 - 9.6f, -5.4f, 0));
        Assert.Equal(0, screen.X, 3);
        Assert.Equal(0, screen.Y, 3);
    }
}
