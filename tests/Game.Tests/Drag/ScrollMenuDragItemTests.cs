/*
 * Drives ScrollMenuDragItem with simulated finger input and checks scrolling, pulling out,
 * locking, flying back and landing on a target. A test calls Host, which builds a small scene with
 * a strip, a bowl and eight draggable items and runs it for a second. It then moves the finger
 * with Swipe, lets game time pass with RunFor and reads the outcome from the scene objects, the
 * log or the camera's ControllerProbe. Swipe leaves the finger down, so a test chooses when to let
 * go. The flag bEnableDrag is static and shared by the items, which is why one drop can block a
 * drag on another.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game.Tests.Drag;

public class ScrollMenuDragItemTests
{
    // A strip of eight jars along the top of the screen, of which the third is locked, dragged into a bowl at the origin.
    static GameHost Host(string kind = "selectFlavorJar", float dragScale = 1f, Action<SceneObject>? addToCanvas = null)
    {
        // The builder is a local function so that it can use Host's parameters: the kind, the drag
        // scale and the extra objects to add.
        void Stage(SceneBuilder b)
        {
            var cameraObject = b.Object("Main Camera");
            cameraObject.Tag = Camera.MainTag;
            cameraObject.Transform.Position = new Vector3(0, 0, -10);
            var camera = cameraObject.AddComponent<Camera>();
            cameraObject.AddComponent<ControllerProbe>();
            var canvas = b.Object("Canvas");
            canvas.AddComponent<Canvas>(c => c.RenderCamera = camera);
            UiObjects.CreateUi("Bowl", canvas).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40));
            var jar = SpriteBook.Shared.Get("bowl");
            var group = ScrollMenuGroup.Pictures("", Enumerable.Repeat(jar, 8).ToArray(), 2);
            var layout = new ScrollMenuLayout
            {
                Anchor = new Vector2(0.5f, 1f),
                Position = new Vector2(0, -150),
                TapToPick = false,
                HiddenOffset = Vector2.Zero,
            };
            var menu = ScrollMenuStage.Build(canvas, layout, group);
            UiObjects.CreateUi(DragItem.ActiveItemHolderName, canvas).Stretch();
            // Button numbers run from 1 while btnImage is indexed from 0, hence n - 1. The drag
            // component sits on the image's parent, the plate, so that the whole plate moves.
            for (int n = 1; n <= layout.Buttons; n++)
            {
                var plate = menu.btnImage[n - 1].Object.Parent!;
                // A for loop shares one n among its lambdas, so a callback that ran after the loop
                // would read the final value. The copy gives each plate its own number.
                int buttonNo = n;
                plate.AddComponent<ScrollMenuDragItem>(d =>
                {
                    d.buttonNo = buttonNo;
                    d.scrollMenu = menu;
                    d.scrollRect = menu.scrollRect;
                    d.animationType = kind;
                    d.SnapFor = DishSnaps.MenuFor;
                    d.DragScaleFactor = dragScale;
                    d.TargetPoint = [canvas.Child("Bowl")];
                    // The state is named after the animation kind, except that dimSumFlavor plays
                    // flavorBottle2. A new kind with another state name needs its own case here.
                    d.animator = plate.AddComponent<Animator>(a => a.Controller = new AnimatorController()
                        .State("Idle", Clip.Named("Idle").Length(0.5f))
                        .State(kind == "dimSumFlavor" ? "flavorBottle2" : kind, Clip.Named("Pour").Length(0.5f))
                        .State("SelectFill", Clip.Named("Fill").Length(0.5f)));
                });
            }
            // Runs last, so the callback can find the bowl and the finished strip under the canvas
            // and rearrange them.
            addToCanvas?.Invoke(canvas);
        }
        var host = new GameHost(new GameHostOptions { Catalog = new SceneCatalog().Add("Strip", Stage), StartScene = "Strip" });
        using (host.Runtime.Enter()) SceneObject.FindComponent<ScrollMenu>()!.ShowMenu(0);
        // Gives the menu a second after ShowMenu, so that tests measure positions on a strip that
        // has been opened for a while.
        host.RunFor(1);
        return host;
    }

    /// <summary>
    /// Inactive items are searched too, and Single throws if no item or more than one has the
    /// number, so a broken scene fails here.
    /// </summary>
    static ScrollMenuDragItem Item(int n) => SceneObject.FindComponents<ScrollMenuDragItem>(includeInactive: true).Single(i => i.buttonNo == n);
    static ScrollView Strip => SceneObject.FindComponent<ScrollView>()!;
    static ControllerProbe Probe => Camera.Main!.GetComponent<ControllerProbe>()!;

    /// <summary>
    /// Presses and then moves in equal steps, ending exactly at from + by. A swipe of (-300, -20)
    /// in 20 frames moves (-15, -1) a frame. Fewer frames make a faster flick. There is no release:
    /// the caller does that.
    /// </summary>
    static void Swipe(GameHost host, Vector2 from, Vector2 by, int frames = 20)
    {
        host.PointerDown(from);
        for (int i = 1; i <= frames; i++) host.PointerMove(from + by * i / frames);
    }

    [Fact]
    public void A_sideways_swipe_scrolls_the_strip_and_leaves_the_items_in_their_cells()
    {
        using var host = Host();
        var content = Strip.Content!.AnchoredPosition;
        Swipe(host, host.ScreenPointOf(Item(4).Object), new Vector2(-300, -20));
        host.PointerUp();
        // The swipe is 300 px long but 200 is enough, which leaves room for the distance used up
        // before the drag begins.
        Assert.True(Strip.Content!.AnchoredPosition.X < content.X - 200);
        Assert.All(SceneObject.FindComponents<ScrollMenuDragItem>(), i => Assert.Equal("Item" + i.buttonNo, i.Object.Parent!.Name));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_pull_up_or_down_by_5_percent_of_the_screen_takes_the_item_out_but_never_a_locked_one(int way)
    {
        using var host = Host();
        // The pull is a share of the screen height, so the test holds at any resolution: 1000 px
        // would give 50.
        float pull = 0.05f * Engine.Screen.Height;
        var size = Item(1).Object.EnsureRectTransform().Size;
        // The pull counts from where the drag began, 10 px past the press.
        Swipe(host, host.ScreenPointOf(Item(1).Object), new Vector2(0, way * (pull + 6)));
        // Less the 10 px before the drag began, the finger has moved pull + 6 - 10, four pixels
        // short of the limit.
        Assert.False(Item(1).bDrag);
        // Eight pixels more bring the distance to pull + 4, just past the limit.
        host.PointerMove(Input.PointerPosition + new Vector2(0, way * 8));
        Assert.True(Item(1).bDrag);
        Assert.Equal(DragItem.ActiveItemHolderName, Item(1).Object.Parent!.Name);
        // Under the screen-wide holder the item keeps the size it had in its cell.
        Assert.Equal(size, Item(1).Object.EnsureRectTransform().Size);
        host.PointerUp();

        // Leaves item 1 time to return before the strip's position is recorded for the locked
        // item.
        host.RunFor(1);
        var content = Strip.Content!.AnchoredPosition;
        // Three times the needed pull rules out that the locked item stays merely because the pull
        // was too short. The sideways move after it must not scroll the strip either.
        Swipe(host, host.ScreenPointOf(Item(3).Object), new Vector2(0, way * pull * 3));
        Swipe(host, Input.PointerPosition, new Vector2(-200, 0));
        Assert.False(Item(3).bDrag);
        Assert.Equal("Item3", Item(3).Object.Parent!.Name);
        Assert.Equal(content, Strip.Content!.AnchoredPosition);
        host.PointerUp();
    }

    [Fact]
    public void A_tap_on_a_locked_item_asks_the_strip_for_the_unlock_and_a_tap_on_an_unlocked_one_does_nothing()
    {
        using var host = Host();
        host.Tap("Canvas/ScrollMenu/Panel/Scroll/Content/Item1/imgPlate");
        // Has to be checked before the second tap, which logs this very text.
        Assert.DoesNotContain(host.LogLines, l => l.Contains("MenuButtonClick"));
        host.Tap("Canvas/ScrollMenu/Panel/Scroll/Content/Item3/imgPlate");
        Assert.Contains(host.LogLines, l => l.EndsWith("LOCK"));
        Assert.Contains(host.LogLines, l => l.EndsWith("MenuButtonClick: 3"));
    }

    [Fact]
    public void Dropped_away_from_its_target_it_flies_back_into_its_cell_following_the_strip_and_shrinks_back()
    {
        using var host = Host(dragScale: 1.5f);
        // Read before the drag, because the item is enlarged while it is out.
        var scale = Item(2).Transform.LocalScale;
        Swipe(host, host.ScreenPointOf(Item(2).Object), new Vector2(200, -150));
        host.RunFor(0.3);
        Assert.Equal(scale.X * 1.5f, Item(2).Transform.LocalScale.X, 3);
        host.PointerUp();
        // Scrolls the strip to its other end while the item is flying, which moves the cell. An
        // item heading for the cell's old position would fail the distance check below.
        Strip.HorizontalNormalizedPosition = 1f;
        host.RunFor(0.55);
        var cell = SceneObject.Find("Canvas/ScrollMenu/Panel/Scroll/Content/Item2")!;
        Assert.Equal(cell, Item(2).Object.Parent);
        Assert.True(Vector3.Distance(cell.Transform.Position, Item(2).Transform.Position) < 1e-4f);
        // Compared without a tolerance: the item must get back its exact scale, or small errors
        // would add up over repeated drags.
        Assert.Equal(scale, Item(2).Transform.LocalScale);
    }

    [Fact]
    public void Once_out_the_item_catches_up_with_the_finger_and_a_flick_let_go_over_the_target_lands()
    {
        using var host = Host("dimSumSauce");
        // Grabs the item off its centre. If it kept that offset, it would stay away from the
        // finger and fail the check of 0.05 units.
        var from = host.ScreenPointOf(Item(2).Object) + new Vector2(30, 20);
        Swipe(host, from, new Vector2(0, -120), 6);
        host.RunFor(ScrollMenuDragItem.CatchUpSeconds + 0.4);
        // The camera stands at z = -10, so a depth of 10 gives the point on the plane z = 0.
        var finger = Camera.Main!.ScreenToWorld(new Vector3(Input.PointerPosition, 10f));
        Assert.True(Vector2.Distance(new(finger.X, finger.Y), new(Item(2).Transform.Position.X, Item(2).Transform.Position.Y)) < 0.05f);

        // Let go on the bowl the moment the finger arrives, long before the item has followed.
        var bowl = host.ScreenPointOf("Canvas/Bowl");
        // Each Lerp starts from the current pointer, so the steps are uneven: a third of the way,
        // then 7/9, then with a factor of 1 exactly onto the bowl.
        for (int i = 1; i <= 3; i++) host.PointerMove(Vector2.Lerp(Input.PointerPosition, bowl, i / 3f));
        host.PointerUp(bowl);
        host.RunFor(0.6);
        Assert.Equal(["NextPhase(ds2)"], Probe.Messages);
    }

    /// <summary>
    /// Each row gives the kind, the one message expected for button 2, and whether dragging is
    /// allowed again six seconds later. Of these four kinds, dimSumFlavor alone switches it back
    /// on.
    /// </summary>
    [Theory]
    [InlineData("selectFlavorJar", "NextPhase(JF2)", false)]
    [InlineData("flavorBottle", "NextPhase(F2)", false)]
    [InlineData("dimSumFlavor", "NextPhase(ds2)", true)]
    [InlineData("dimSumSauce", "NextPhase(ds2)", false)]
    public void Dropped_on_its_target_it_tells_the_scene_its_button_and_switches_every_item_off_meanwhile(string kind, string message, bool switchesBackOn)
    {
        using var host = Host(kind);
        Swipe(host, host.ScreenPointOf(Item(2).Object), host.ScreenPointOf("Canvas/Bowl") - host.ScreenPointOf(Item(2).Object), 40);
        // Half a second with the finger held still lets the item catch up, so this is an ordinary
        // drop and not a flick.
        host.RunFor(0.5);
        host.PointerUp();
        host.RunFor(0.5);
        Assert.Equal([message], Probe.Messages);
        Assert.False(ScrollMenuDragItem.bEnableDrag);
        // Item 5 was not the one dropped, so a long pull that fails on it shows that the block
        // reaches beyond item 2.
        Swipe(host, host.ScreenPointOf(Item(5).Object), new Vector2(0, -300));
        Assert.False(Item(5).bDrag);
        host.PointerUp();
        host.RunFor(6);
        Assert.Equal(switchesBackOn, ScrollMenuDragItem.bEnableDrag);
        // The sauce stays on its target, while the other kinds go back into their cell.
        Assert.Equal(kind == "dimSumSauce" ? "Bowl" : "Item2", Item(2).Object.Parent!.Name);
    }

    [Fact]
    public void A_filling_leaves_a_copy_of_its_picture_on_the_dough_which_can_then_be_tapped()
    {
        // The dough beside the bowl: child 1 of the bowl's parent, with the tap and the drag of the next step, and the
        // place for the filling as its child 5.
        static void Dough(SceneObject canvas)
        {
            var table = UiObjects.CreateUi("Table", canvas).Stretch().Object;
            // The bowl must move first: that makes it child 0 of the table and the dough child 1.
            // Keeping its world position leaves the drop point where it was.
            canvas.Child("Bowl")!.SetParent(table, keepWorldPosition: true);
            var dough = UiObjects.CreateUi("Dough", table).Stretch().Object;
            for (int i = 0; i < 6; i++) UiObjects.CreateUi($"Part{i}", dough);
            dough.AddComponent<ItemAction>(a => a.Enabled = false);
            dough.AddComponent<DragItem>();
        }
        using var host = Host("fillPlate", addToCanvas: Dough);
        // Puts a named picture under the plate's first child, so that the copy can be recognised
        // by name on the dough.
        var picture = new SceneObject("Meat", Item(2).Object.GetChild(0));
        picture.AddComponent<RectTransform>();
        Swipe(host, host.ScreenPointOf(Item(2).Object), host.ScreenPointOf("Canvas/Table/Bowl") - host.ScreenPointOf(Item(2).Object), 40);
        host.RunFor(0.5);
        host.PointerUp();
        host.RunFor(1);
        // After a second the item's own picture is hidden and the copy lies in Part5, the child
        // with index 5.
        Assert.False(picture.ActiveSelf);
        Assert.Equal("Meat", SceneObject.Find("Canvas/Table/Dough/Part5")!.GetChild(0).Name);
        host.RunFor(1.2);
        Assert.Equal(["NextPhase(F2)"], Probe.Messages);
        var dough = SceneObject.Find("Canvas/Table/Dough")!;
        // The dough now takes a tap instead of a drag: ItemAction began disabled and DragItem
        // enabled, and the two have swapped.
        Assert.True(dough.GetComponent<ItemAction>()!.Enabled);
        Assert.False(dough.GetComponent<DragItem>()!.Enabled);
        host.RunFor(1);
        // The item has its picture again and bIskoriscen is cleared, yet dragging stays off.
        Assert.True(picture.ActiveSelf);
        Assert.False(Item(2).bIskoriscen);
        Assert.False(ScrollMenuDragItem.bEnableDrag);
    }
}
