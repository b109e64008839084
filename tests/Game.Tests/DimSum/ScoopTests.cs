using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art.DimSum;
using LanternKitchen.Game.Recipes.DimSum;
using LanternKitchen.Game.Tests.Kit;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game.Tests.DimSum;

/// <summary>The filling scoop on a small counter: the filling bowl on the left, a wrapper to fill on the right, home in the middle.</summary>
public sealed class ScoopTests : IDisposable
{
    /// <summary>
    /// In canvas units, a hundred to one world unit: the dish at (-500, -100) is at (-5, -1) in the
    /// world.
    /// </summary>
    static readonly Vector2 DishAt = new(-500, -100), WrapperAt = new(400, -100), HomeAt = new(0, 0);

    readonly KitRig rig;
    readonly GameHost host;
    Vector2 finger;

    public ScoopTests()
    {
        // Named as the making scene, so that the hint table's hints of that scene are the ones shown.
        rig = new KitRig(canvas =>
        {
            var kitchen = Point(canvas, "Kitchen", Vector2.Zero);
            var dish = Point(kitchen, "Dish", DishAt);
            var wrapper = Point(kitchen, "Mold", WrapperAt);
            var piece = Picture(wrapper, "Piece", DimSumArt.Wrapper, Vector2.Zero, touchable: true);
            Picture(piece.Object, "Filling", DimSumArt.Filling, Vector2.Zero).Object.SetActive(false);
            piece.Object.AddComponent<ItemAction>(a =>
            {
                a.touch = ItemActionKinds.For(itemActionType.shapeDimSum);
                a.bClickForAction = true;
                a.Enabled = false;
            });
            Point(kitchen, Scoop.HomeName, HomeAt);
            var scoop = DimSumMakingMachineStage.BuildScoop(kitchen, HomeAt, dish, wrapper);
            scoop.imgFillOnDough = piece.Object.GetChild(0).GetComponent<Image>();
            var hand = TutorialStage.Add(canvas);
            hand.MarkStart(5, wrapper);
        }, RecipeChains.DimSumMakingMachine);
        host = rig.Host;
        host.RunFor(0.2);
    }

    public void Dispose() => rig.Dispose();

    Scoop Tool => host.Read(() => SceneObject.FindComponent<Scoop>()!);
    Vector3 Bowl => host.Read(() => Tool.TestPoint!.Transform.Position);
    Vector3 World(Vector2 canvasAt) => new(canvasAt / 100f, 0f);
    Vector2 Screen(Vector3 world) => host.Read(() => Camera.WorldPointToScreen(Camera.Main, world));

    /// <summary>Takes the scoop by its bowl and starts the drag; the finger then holds it where the drag began, a little off.</summary>
    void Grab()
    {
        finger = Screen(Bowl);
        host.PointerDown(finger);
        MoveFinger(finger + new Vector2(14, 0), 2);
        for (int i = 0; i < 60; i++) host.PointerMove(finger);
        // Measured after the scoop has settled, this is the distance on screen from bowl to
        // finger. Adding it to a target's screen point brings the bowl, not the finger, over the
        // target.
        grip = finger - Screen(Bowl);
    }

    Vector2 grip;

    void MoveFinger(Vector2 to, int frames)
    {
        var from = finger;
        for (int i = 1; i <= frames; i++) host.PointerMove(Vector2.Lerp(from, to, (float)i / frames));
        finger = to;
    }

    /// <summary>Carries the bowl to a world point and holds still there until the scoop has caught up with the finger.</summary>
    void CarryTo(Vector3 world)
    {
        MoveFinger(Screen(world) + grip, 20);
        for (int i = 0; i < 90; i++) host.PointerMove(finger);
    }

    /// <summary>Small movements on the spot: each one is a drag movement for the scoop.</summary>
    int Jiggle(int moves, Func<bool>? until = null)
    {
        for (int i = 1; i <= moves; i++)
        {
            host.PointerMove(finger + new Vector2(i % 2 == 0 ? 0f : 1f, 0f));
            if (until != null && host.Read(until)) return i;
        }
        return moves;
    }

    void Load()
    {
        CarryTo(World(DishAt));
        // A result of 30 could mean that the scoop never loaded, so the range ends at 29. The
        // exact count is left open here, as the way in may already have loaded a part.
        Assert.InRange(Jiggle(30, () => Tool.bTakeFill), 1, 29);
    }

    [Theory]
    [InlineData(0.85f, true)]
    [InlineData(0.95f, false)]
    public void An_empty_scoop_loads_only_within_its_reach_of_the_filling_bowl(float distance, bool loads)
    {
        Grab();
        CarryTo(World(DishAt) + new Vector3(distance, 0f, 0f));
        Jiggle(20);
        Assert.Equal(loads, host.Read(() => Tool.imgFillInScoop!.Enabled));
        Assert.Equal(loads, host.Read(() => Tool.imgFillInScoop!.Transform.LocalScale.X) > Scoop.LoadStart);
    }

    [Fact]
    public void Loading_takes_eleven_drag_movements_over_the_bowl_and_a_loaded_scoop_takes_no_more()
    {
        Grab();
        // Up to the bowl's reach, then one jump over it: no movement over the bowl until the scoop has caught up.
        CarryTo(World(DishAt) + new Vector3(1.5f, 0f, 0f));
        MoveFinger(Screen(World(DishAt)) + grip, 1);
        for (int i = 0; i < 90; i++) host.PointerMove(finger);
        Assert.False(host.Read(() => Tool.imgFillInScoop!.Enabled));
        Assert.Equal(11, Jiggle(30, () => Tool.bTakeFill));
        Assert.Equal(Vector3.One, host.Read(() => Tool.imgFillInScoop!.Transform.LocalScale));
        Jiggle(5);
        Assert.Equal(Vector3.One, host.Read(() => Tool.imgFillInScoop!.Transform.LocalScale));
        Assert.False(host.Read(() => Tool.bMold));
    }

    [Theory]
    [InlineData(0.45f, true)]
    [InlineData(0.55f, false)]
    public void A_loaded_scoop_fills_only_within_its_reach_of_the_wrapper(float distance, bool fills)
    {
        Grab();
        Load();
        CarryTo(World(WrapperAt) + new Vector3(0f, distance, 0f));
        Jiggle(10);
        // Held still in reach it fills as soon as it gets there, so the filling may be over already: the scoop is then used.
        Assert.Equal(fills, host.Read(() => Tool.bMold || Tool.bIskoriscen));
    }

    [Fact]
    public void The_filling_slides_into_the_wrapper_which_can_then_be_tapped_and_the_scoop_flies_home_and_waits()
    {
        Grab();
        Load();
        CarryTo(World(WrapperAt));
        Jiggle(3, () => Tool.bMold);
        // Letting go during the filling changes nothing.
        host.PointerUp(finger);
        host.RunFor(DimSumAnimations.RotateSeconds + 0.1);
        Assert.Contains(Scoop.FillEndLine, host.LogLines);
        var piece = host.Read(() => SceneObject.Find("Canvas/Kitchen/Mold/Piece")!);
        var filling = host.Read(() => piece.GetChild(0));
        Assert.Equal("Filling", filling.Name);
        Assert.True(host.Read(() => filling.ActiveSelf));
        Assert.Equal(Vector3.Zero, host.Read(() => filling.Transform.LocalPosition));
        Assert.True(host.Read(() => piece.GetComponent<ItemAction>()!.Enabled));

        host.RunFor(0.6);
        var home = World(HomeAt);
        Assert.True(Vector3.Distance(home, host.Read(() => Tool.Transform.Position)) < 1e-3f);
        // The tap hint waits until the scoop is home.
        Assert.Equal(5, host.Read(() => Tutorial.Instance!.phase));

        // Used, it ignores the finger until the scene frees it.
        Grab();
        MoveFinger(finger + new Vector2(200, -200), 20);
        host.RunFor(0.5);
        Assert.True(Vector3.Distance(home, host.Read(() => Tool.Transform.Position)) < 1e-3f);
        host.PointerUp(finger);

        // Freed for the next wrapper, it follows again; the tap hint is not shown a second time.
        host.Read(() =>
        {
            Tool.bIskoriscen = false;
            Tutorial.Instance!.phase = -1;
            return 0;
        });
        Grab();
        MoveFinger(finger + new Vector2(200, -200), 20);
        host.RunFor(0.5);
        Assert.True(Vector3.Distance(home, host.Read(() => Tool.Transform.Position)) > 1f);
        Load();
        CarryTo(World(WrapperAt));
        Jiggle(3, () => Tool.bMold);
        host.PointerUp(finger);
        host.RunFor(DimSumAnimations.RotateSeconds + 0.1);
        Assert.Equal(-1, host.Read(() => Tutorial.Instance!.phase));
    }

    [Fact]
    public void A_loaded_scoop_flicked_onto_the_wrapper_and_let_go_at_once_fills_it()
    {
        Grab();
        Load();
        MoveFinger(Screen(World(WrapperAt)) + grip, 6);
        Assert.True(Vector2.Distance(Screen(Bowl), Screen(World(WrapperAt))) > 100f, "the scoop has caught up already");
        host.PointerUp(finger);
        Assert.True(host.Read(() => Tool.bMold));
        host.RunFor(DimSumAnimations.RotateSeconds + 0.1);
        Assert.Contains(Scoop.FillEndLine, host.LogLines);
    }

    [Fact]
    public void Letting_go_before_it_is_loaded_sends_it_home_with_its_part_load_and_the_next_drag_goes_on_from_there()
    {
        Grab();
        CarryTo(World(DishAt));
        Jiggle(5);
        host.PointerUp(finger);
        host.RunFor(0.6);
        float part = host.Read(() => Tool.imgFillInScoop!.Transform.LocalScale.X);
        Assert.InRange(part, Scoop.LoadStart + 0.1f, 0.95f);
        Assert.True(Vector3.Distance(World(HomeAt), host.Read(() => Tool.Transform.Position)) < 1e-3f);
        Grab();
        CarryTo(World(DishAt));
        Assert.Equal(6, Jiggle(30, () => Tool.bTakeFill));
    }

    [Fact]
    public void However_high_the_finger_goes_the_handle_stays_below_the_top_of_the_screen()
    {
        Grab();
        MoveFinger(new Vector2(finger.X, host.Read(() => (float)Engine.Screen.Height) + 400), 30);
        float highest = 0;
        for (int i = 0; i < 60; i++)
        {
            host.PointerMove(finger);
            highest = Math.Max(highest, host.Read(() => SceneObject.Find("Canvas/Kitchen/Scoop/Tip/HandleTop")!.Transform.Position.Y));
        }
        float limit = host.Read(() => SceneObject.Find("Canvas/Kitchen/ScoopTopLimit")!.Transform.Position.Y);
        Assert.InRange(highest, limit - 0.05f, limit + 1e-3f);
    }
}
