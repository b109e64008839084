using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Drag;

/// <summary>Stands in for a scene controller: records the named messages of the kit with the game time they came at.</summary>
sealed class ControllerProbe : Behaviour
{
    public readonly List<(string Message, float At)> Received = new();

    void Add(string message) => Received.Add((message, Time.GameTime));

    public void NextPhase(string token) => Add($"NextPhase({token})");
    public void FillWater() => Add(nameof(FillWater));
    public void OvenOn() => Add(nameof(OvenOn));
    public void ChangeImages() => Add(nameof(ChangeImages));
    public void StoveOff() => Add(nameof(StoveOff));
    public void SelectedFill(int fill) => Add($"SelectedFill({fill})");
    public void CutDough(SceneObject? target) => Add($"CutDough({target?.Name})");
    public void AddedMessage() => Add(nameof(AddedMessage));

    public IEnumerable<string> Messages => Received.Select(r => r.Message);

    public float TimeOf(string message) => Received.First(r => r.Message == message).At;
}

/// <summary>
/// A small kitchen for drag tests: a camera-facing canvas with "Shelf/Item" (a 100-unit square with a child
/// "TestPoint") and targets placed in world units, plus the holder of dragged items. One world unit is 100 canvas units.
/// </summary>
sealed class DragFixture : IDisposable
{
    public readonly GameHost Host;

    public DragFixture(Vector2 itemAt, Vector2[] targetsAt, Action<DragItem>? setup = null, string itemName = "Item")
    {
        void Stage(SceneBuilder b)
        {
            var cameraObject = b.Object("Main Camera");
            cameraObject.Tag = Camera.MainTag;
            cameraObject.Transform.Position = new Vector3(0, 0, -10);
            var camera = cameraObject.AddComponent<Camera>();
            cameraObject.AddComponent<ControllerProbe>();
            var canvas = b.Object("Canvas");
            canvas.AddComponent<Canvas>(c => c.RenderCamera = camera);
            var shelf = Ui("Shelf", canvas, Vector2.Zero, new Vector2(1920, 1080));
            for (int i = 0; i < targetsAt.Length; i++) Ui($"Target{i}", canvas, targetsAt[i] * 100, new Vector2(40, 40));
            UiObjects.CreateUi(DragItem.ActiveItemHolderName, canvas).Stretch();
            var item = Ui(itemName, shelf, itemAt * 100, new Vector2(100, 100));
            item.AddComponent<Image>();
            Ui(DragItem.TestPointName, item, Vector2.Zero, new Vector2(10, 10));
            var drag = item.AddComponent<DragItem>(d => d.SnapFor = DishSnaps.For);
            drag.TargetPoint = Enumerable.Range(0, targetsAt.Length).Select(i => canvas.Child($"Target{i}")).ToArray();
            setup?.Invoke(drag);
        }

        Host = new GameHost(new GameHostOptions { Catalog = new SceneCatalog().Add("Fixture", Stage), StartScene = "Fixture" });
        // The item takes its start position 0.1 s after the scene starts.
        Host.RunFor(0.2);
    }

    static SceneObject Ui(string name, SceneObject parent, Vector2 at, Vector2 size) =>
        UiObjects.CreateUi(name, parent).Place(new Vector2(0.5f, 0.5f), at, size).Object;

    public DragItem Item => SceneObject.FindComponent<DragItem>(includeInactive: true)!;
    public ControllerProbe Probe => Camera.Main!.GetComponent<ControllerProbe>()!;
    public SceneObject Target(int i) => SceneObject.Find($"Canvas/Target{i}")!;
    public Vector2 ItemPosition => Flat(Item.Transform.Position);

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public Vector2 Screen(Vector2 world)
    {
        using var scope = Host.Runtime.Enter();
        return Camera.WorldPointToScreen(Camera.Main, new Vector3(world, 0));
    }

    /// <summary>Presses on the item and moves the finger to a world point over the given time, keeping it down.</summary>
    public void Hold(Vector2 toWorld, double seconds = 0.3)
    {
        var from = Host.ScreenPointOf(Item.Object);
        var to = Screen(toWorld);
        int steps = Math.Max(2, (int)Math.Ceiling(seconds * Host.FramesPerSecond));
        Host.PointerDown(from);
        for (int i = 1; i <= steps; i++) Host.PointerMove(Vector2.Lerp(from, to, (float)i / steps));
    }

    /// <summary>Drags the item to a world point and lets go there after the item has caught up with the finger.</summary>
    public void DropAt(Vector2 world)
    {
        Hold(world);
        for (int i = 0; i < 40; i++) Host.PointerMove(Screen(world));
        Host.PointerUp();
    }

    public void Dispose() => Host.Dispose();
}
