/*
 * Checks which object receives a pointer event and in what order the events arrive, from hit
 * testing through bubbling to drags and polling. Most tests place sprites with colliders or canvas
 * images, attach logging handlers that write to one shared journal, drive the host's pointer and
 * compare the journal with an exact sequence. The canvas is tried before the world, and within
 * each the topmost eligible object wins. The last tests read input by polling and receive focus
 * changes through a behaviour.
 */
using System.Numerics;
using static LanternKitchen.Engine.Tests.UiFixtures;

namespace LanternKitchen.Engine.Tests;

public class PointerRoutingTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the journal starts empty
    /// every time.
    /// </summary>
    readonly List<string> journal = new();

    /// <summary>
    /// Adds the handler and then hands it the shared journal, so entries from several objects keep
    /// their true relative order.
    /// </summary>
    T Log<T>(SceneObject o) where T : Behaviour, new()
    {
        var c = o.AddComponent<T>();
        if (c is PointerLog p) p.Journal = journal;
        if (c is ClickLog k) k.Journal = journal;
        return c;
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    static GameHost WorldAndUiHost()
    {
        var host = new GameHost();
        DrawFixtures.MainCamera();
        return host;
    }

    [Fact]
    public void UiAboveTheWorldTakesThePointerAndTheWorldGetsTheRest()
    {
        using var host = WorldAndUiHost();
        // Even a sorting order of 100 does not lift a sprite above the canvas.
        var sprite = DrawFixtures.SpriteAt("Pot", Vector3.Zero, order: 100);
        // Enlarged so that the sprite reaches beyond the button, which spans only -50 to 50, to
        // the second press at 150.
        sprite.Transform.LocalScale = new Vector3(4, 4, 1);
        sprite.Object.AddComponent<BoxCollider2D>();
        Log<PointerLog>(sprite.Object);
        var canvas = NewCanvas();
        Log<PointerLog>(ImageAt(canvas.Object, "Button", Vector2.Zero, new Vector2(100, 100)).Object);

        host.PointerDown(Screen(0, 0));
        host.PointerUp();
        host.PointerDown(Screen(150, 0));
        host.PointerUp();

        Assert.Equal(["Button:enter", "Button:down", "Button:up", "Button:click", "Button:exit", "Pot:enter", "Pot:down", "Pot:up", "Pot:click", "Pot:exit"], journal);
    }

    [Fact]
    public void AmongOverlappingCollidersTheOneDrawnOnTopIsHit()
    {
        using var host = WorldAndUiHost();
        SortingLayers.Define("Default", "Items");
        // The layer outranks the order: Lid has order 0 on the later layer "Items" and still beats
        // Pot with order 9 on "Default".
        foreach (var (name, layer, order) in new[] { ("Lid", "Items", 0), ("Pot", "Default", 9), ("Spoon", "Default", 2) })
        {
            var s = DrawFixtures.SpriteAt(name, Vector3.Zero, layer, order);
            s.Object.AddComponent<BoxCollider2D>();
            Log<ClickLog>(s.Object);
        }
        // Drawn above all the others, but its IgnoreRaycast layer takes it out of hit testing.
        var ignored = DrawFixtures.SpriteAt("Steam", Vector3.Zero, "Items", 50);
        ignored.Object.Layer = Layers.IgnoreRaycast;
        ignored.Object.AddComponent<BoxCollider2D>();
        Log<ClickLog>(ignored.Object);

        // The name only supplies the point to press. All the sprites share that point, so the
        // click goes to Lid.
        host.Tap("Pot");

        Assert.Equal(["Lid:click"], journal);
    }

    [Fact]
    public void ABlockingGroupSwallowsEveryTouchUntilItStopsBlocking()
    {
        using var host = WorldAndUiHost();
        var sprite = DrawFixtures.SpriteAt("Pot", Vector3.Zero);
        sprite.Transform.LocalScale = new Vector3(20, 20, 1);
        sprite.Object.AddComponent<BoxCollider2D>();
        Log<ClickLog>(sprite.Object);
        var canvas = NewCanvas();
        Log<ClickLog>(ImageAt(canvas.Object, "Button", new Vector2(-300, 0), new Vector2(100, 100)).Object);
        var block = ImageAt(canvas.Object, "BlockAll", Vector2.Zero, Vector2.Zero);
        // Fills the canvas, and being added after the button it lies on top of it. A fully clear
        // colour does not stop an image from taking touches.
        block.RectTransform.Stretch();
        block.Color = Color.Clear;
        var group = block.Object.AddComponent<CanvasGroup>();

        host.Tap("Canvas/Button");
        host.PointerDown(Screen(300, 0));
        host.PointerUp();
        Assert.Empty(journal);
        // The host logs when a tap lands on something other than the object it was aimed at.
        Assert.Contains("Tap on \"Canvas/Button\" pressed \"Canvas/BlockAll\"", host.LogLines);

        group.BlocksRaycasts = false;
        host.Tap("Canvas/Button");
        // The button spans -350 to -250, so a press at 300 misses it and falls through to the
        // sprite.
        host.PointerDown(Screen(300, 0));
        host.PointerUp();
        Assert.Equal(["Button:click", "Pot:click"], journal);
    }

    [Fact]
    public void AnImageScaledToNothingTakesNoTouchAndLetsTheOneBelowHaveIt()
    {
        using var host = WorldAndUiHost();
        var canvas = NewCanvas();
        Log<ClickLog>(ImageAt(canvas.Object, "Button", new Vector2(300, 0), new Vector2(100, 100)).Object);
        var hidden = ImageAt(canvas.Object, "Hidden", new Vector2(-300, 0), new Vector2(100, 100));
        hidden.Transform.LocalScale = Vector3.Zero;
        Log<ClickLog>(hidden.Object);

        host.Tap("Canvas/Button");
        // The centre lies outside the button, which spans 250 to 350, and the zero-scaled image
        // must not claim the press either, so the journal keeps the single click from the tap.
        host.PointerDown(Screen(0, 0));
        host.PointerUp();

        Assert.Equal(["Button:click"], journal);
    }

    [Fact]
    public void EachEventGoesToTheNearestAncestorThatHandlesIt()
    {
        using var host = WorldAndUiHost();
        var canvas = NewCanvas();
        var card = ImageAt(canvas.Object, "Card", Vector2.Zero, new Vector2(400, 400));
        Log<ClickLog>(card.Object);
        var icon = ImageAt(card.Object, "Icon", Vector2.Zero, new Vector2(100, 100));
        // A disabled handler is skipped, so the click climbs from Label past Icon to Card.
        Log<PointerLog>(icon.Object).Enabled = false;
        var label = ImageAt(icon.Object, "Label", Vector2.Zero, new Vector2(50, 50));
        var inner = ImageAt(label.Object, "Inner", Vector2.Zero, new Vector2(20, 20));
        // Lies over the tapped point but is not a raycast target, so Label is hit instead.
        inner.RaycastTarget = false;

        host.Tap("Canvas/Card/Icon/Label");
        Assert.Equal(["Card:click"], journal);

        journal.Clear();
        icon.GetComponent<PointerLog>()!.Enabled = true;
        var second = Log<PointerLog>(icon.Object);
        second.Object.Name = "Icon";
        host.Tap("Canvas/Card/Icon/Label");
        // Both handlers of the nearest object get each event; the card's click is not sent once Icon takes clicks.
        Assert.Equal(["Icon:enter", "Icon:enter", "Icon:down", "Icon:down", "Icon:up", "Icon:up", "Icon:click", "Icon:click", "Icon:exit", "Icon:exit"], journal);
    }

    /// <summary>
    /// The limit is inclusive: 9 pixels still make a click, while exactly 10 start a drag.
    /// </summary>
    [Theory]
    [InlineData(9f, false)]
    [InlineData(10f, true)]
    [InlineData(40f, true)]
    public void APressBecomesADragAfterTenPixels(float move, bool drags)
    {
        using var host = WorldAndUiHost();
        var canvas = NewCanvas();
        var item = Log<PointerLog>(ImageAt(canvas.Object, "Item", Vector2.Zero, new Vector2(200, 200)).Object);

        host.PointerDown(Screen(0, 0));
        // The same record is updated throughout the press, so the reference taken here shows later
        // changes.
        var record = item.Last!;
        host.PointerMove(Screen(move, 0));
        host.Step();
        Assert.Equal(drags, record.Dragging);
        Assert.Equal(drags, Input.CurrentPointer!.Dragging);
        host.PointerUp();

        // Release clears the dragging flag but leaves the press and last positions readable.
        Assert.False(record.Dragging);
        Assert.Same(record, item.Last);
        // A drag replaces the click with begin, drag and end, and end comes after up.
        var expected = drags
            ? new[] { "Item:enter", "Item:down", "Item:begin", "Item:drag", "Item:up", "Item:end", "Item:exit" }
            : new[] { "Item:enter", "Item:down", "Item:up", "Item:click", "Item:exit" };
        Assert.Equal(expected, journal);
        Assert.Equal(Screen(0, 0), record.PressPosition);
        Assert.Equal(Screen(move, 0), record.Position);
    }

    [Fact]
    public void ReleasingAwayFromThePressedObjectIsNoTapAndLeavingItSendsExit()
    {
        using var host = WorldAndUiHost();
        var canvas = NewCanvas();
        Log<PointerLog>(ImageAt(canvas.Object, "A", new Vector2(-200, 0), new Vector2(100, 100)).Object);
        Log<PointerLog>(ImageAt(canvas.Object, "B", new Vector2(200, 0), new Vector2(100, 100)).Object);
        var a = host.ScreenPointOf("Canvas/A");
        var b = host.ScreenPointOf("Canvas/B");

        host.PointerDown(a);
        // Three pixels stay inside A and below the drag limit, so only the release position can
        // cancel the click.
        host.PointerMove(new Vector2(a.X, a.Y + 3));
        host.PointerUp(b);

        // The release over B still goes to A as up and exit, and B, which was never pressed, gets
        // nothing.
        Assert.Equal(["A:enter", "A:down", "A:up", "A:exit"], journal);
    }

    [Fact]
    public void TheHostDragsAWorldObjectToAWorldPoint()
    {
        using var host = WorldAndUiHost();
        var pot = DrawFixtures.SpriteAt("Pot", new Vector3(-3, 0, 0));
        pot.Object.AddComponent<BoxCollider2D>();
        var log = Log<PointerLog>(pot.Object);

        host.Drag("Pot", new Vector3(2, 1, 0), duration: 0.25);

        // Only the two ends are compared, because the number of drag entries between them depends
        // on how many frames the drag takes.
        Assert.Equal(["Pot:enter", "Pot:down", "Pot:begin"], journal.Take(3));
        Assert.Equal(["Pot:up", "Pot:end"], journal.TakeLast(2));
        Assert.True(Vector3.Distance(new Vector3(2, 1, 0), log.Last!.WorldPosition(10)) < 1e-3f, $"{log.Last.WorldPosition(10)}");
    }

    [Fact]
    public void PollingShowsPressReleaseBackAndTouches()
    {
        using var host = new GameHost();
        var seen = new List<string>();
        new SceneObject("probe").AddComponent<Probe>().OnUpdate = () =>
        {
            // The press is logged at (10, 20), before the move to (15, 20). The flag lasts one
            // frame, so later frames add no second entry.
            if (Input.PointerDownThisFrame) seen.Add($"down {Input.PointerPosition} touches {Input.TouchCount}");
            if (Input.PointerUpThisFrame) seen.Add("up");
            if (Input.BackPressed) seen.Add("back");
        };
        host.Step();
        host.PointerDown(new Vector2(10, 20));
        host.PointerMove(new Vector2(15, 20));
        host.PointerUp();
        host.Back();
        host.Step();

        Assert.Equal(["down <10, 20> touches 1", "up", "back"], seen);
    }

    public sealed class FocusProbe : Behaviour
    {
        public List<bool> Seen = new();
        protected override void OnAppFocus(bool focused) => Seen.Add(focused);
    }

    [Fact]
    public void FocusChangesFromTheHostReachTheBehaviours()
    {
        using var host = new GameHost();
        var probe = new SceneObject("p").AddComponent<FocusProbe>();
        host.SetFocus(false);
        host.SetFocus(true);
        // Both changes arrive without a Step call, in the order they were made.
        Assert.Equal([false, true], probe.Seen);
        Assert.True(App.HasFocus);
    }
}
