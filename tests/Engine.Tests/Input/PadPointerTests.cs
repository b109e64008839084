/*
 * Tests the on-screen pointer that keys and a stick move in place of a mouse, and the enlarged
 * touch area of small targets. Pad fetches the host's pointer, and the host's helpers feed in
 * keys, stick, Tab and mouse over whole frames. Positions are given in canvas units from the
 * centre and turned into screen pixels by Screen. Journals on the scene objects record which
 * pointer events arrive and in what order.
 */
using System.Numerics;
using static LanternKitchen.Engine.Tests.UiFixtures;

namespace LanternKitchen.Engine.Tests;

public class PadPointerTests
{
    static PadPointer Pad(GameHost host) => host.Runtime.GetSystem<InputSystem>().Pad;

    /// <summary>
    /// Returns the distance covered in pixels; the key is released afterwards, so the next call
    /// starts from rest.
    /// </summary>
    static float MovedRight(GameHost host, int frames)
    {
        float from = Pad(host).Position.X;
        host.HoldKeys(PointerKeys.Right, frames);
        return Pad(host).Position.X - from;
    }

    [Fact]
    public void HeldKeysMoveThePointerGentlyAtFirstThenFasterAndTheStickLeadsItOutsideItsDeadZone()
    {
        using var host = new GameHost();
        DrawFixtures.MainCamera();
        host.HoldKeys(PointerKeys.Left, 1);
        Assert.True(Pad(host).Shown);
        // The pointer starts at 960, the middle of a screen 1920 wide. Speeds are in screen
        // heights per second, so one frame moves it by the speed × 1080 / 60.
        Assert.Equal(960f - PadPointer.StartSpeed * 1080f / 60f, Pad(host).Position.X, 2);

        // A first frame moves at the start speed; a held second averages well above it and ends at the top speed.
        float oneFrame = MovedRight(host, 1);
        float second = MovedRight(host, 60);
        Assert.Equal(PadPointer.StartSpeed * 1080f / 60f, oneFrame, 2);
        // More than 648 pixels in a second, but never more than the top speed held throughout
        // would give.
        Assert.InRange(second, 0.6f * 1080f, PadPointer.TopSpeed * 1080f);
        // After a release the speed must build up again from the start speed.
        float afterRelease = MovedRight(host, 1);
        Assert.Equal(oneFrame, afterRelease, 2);

        // It stays on the screen.
        MovedRight(host, 300);
        Assert.Equal(1920f, Pad(host).Position.X);

        var at = Pad(host).Position;
        host.HoldStick(new Vector2(0f, PadPointer.StickDeadZone / 2f), 30);
        // Half the dead zone held for 30 frames must not make the pointer creep.
        Assert.Equal(at, Pad(host).Position);
        host.HoldStick(new Vector2(0f, -1f), 10);
        Assert.True(Pad(host).Position.Y < at.Y - 50f);
        Assert.Equal(at.X, Pad(host).Position.X);
    }

    [Fact]
    public void ThePressKeyTapsWhatThePointerIsOnAndHeldWhileMovingItDrags()
    {
        using var host = new GameHost();
        DrawFixtures.MainCamera();
        var canvas = NewCanvas().Object;
        var item = ImageAt(canvas, "Item", new Vector2(-300, 0), new Vector2(200, 200)).Object.AddComponent<PointerLog>();
        host.Runtime.GetSystem<InputSystem>().Pad.MoveTo(Screen(-300, 0));

        host.PressKey(true);
        host.PressKey(false);
        // A press and release on one spot is a click; the item is entered before it is pressed.
        Assert.Equal(["Item:enter", "Item:down", "Item:up", "Item:click"], item.Journal);

        item.Journal.Clear();
        host.PressKey(true);
        // Twenty frames of movement with the press key down turn the press into a drag, which ends
        // with up and end and gives no click.
        host.HoldKeys(PointerKeys.Right, 20);
        host.PressKey(false);
        Assert.Equal("Item:down", item.Journal[0]);
        Assert.Contains("Item:begin", item.Journal);
        Assert.Equal(["Item:up", "Item:end"], item.Journal.TakeLast(2));
        Assert.DoesNotContain("Item:click", item.Journal);
        Assert.True(item.Last!.Position.X > Screen(-300, 0).X + 50f);
    }

    [Fact]
    public void TabVisitsTheGamesFirstTargetsThenTheButtonsThatCanBePressedRowByRowAndTheMouseHidesThePointer()
    {
        using var host = new GameHost();
        DrawFixtures.MainCamera();
        var canvas = NewCanvas().Object;
        ImageAt(canvas, "LowLeft", new Vector2(-400, -300), new Vector2(150, 150)).Object.AddComponent<Button>();
        ImageAt(canvas, "TopRight", new Vector2(400, 300), new Vector2(150, 150)).Object.AddComponent<Button>();
        // Ten units higher than TopRight, yet both count as one row, in which the left one comes
        // first.
        ImageAt(canvas, "TopLeft", new Vector2(-400, 310), new Vector2(150, 150)).Object.AddComponent<Button>();
        ImageAt(canvas, "Off", new Vector2(0, 0), new Vector2(150, 150)).Object.AddComponent<Button>(b => b.Interactable = false);
        ImageAt(canvas, "Covered", new Vector2(0, -300), new Vector2(150, 150)).Object.AddComponent<Button>();
        // Made later and larger, it lies over Covered, so that button cannot be pressed and Tab
        // must skip it.
        ImageAt(canvas, "Cover", new Vector2(0, -300), new Vector2(400, 400));
        var hint = Screen(100, 100);
        host.Runtime.GetSystem<InputSystem>().FirstTargets = () => [hint];

        var visited = new List<Vector2>();
        for (int i = 0; i < 5; i++)
        {
            host.Tab();
            visited.Add(Pad(host).Position);
        }
        // Four stops: the game's own target, the upper row from left to right, then the lower
        // button. The fifth Tab wraps round to the first.
        Assert.Equal([hint, Screen(-400, 310), Screen(400, 300), Screen(-400, -300), hint], visited);
        host.Tab(backwards: true);
        // Going back from the first target wraps to the last.
        Assert.Equal(Screen(-400, -300), Pad(host).Position);

        host.MoveMouse(Screen(500, -200));
        Assert.False(Pad(host).Shown);
        using (host.Runtime.Enter()) Assert.Equal(Screen(500, -200), Input.PointerPosition);
        // From a spot that is no target, Tab starts again at the first.
        host.Tab();
        Assert.Equal(hint, Pad(host).Position);
    }

    /// <summary>
    /// 96 units square reach 48 from the centre, so offsets of 40 and 47 hit and 50 misses. The
    /// drawn button reaches only 20, so the hits rest on the enlarged area.
    /// </summary>
    [Theory]
    [InlineData(40f, 0f, true)]
    [InlineData(47f, 47f, true)]
    [InlineData(50f, 0f, false)]
    [InlineData(0f, -50f, false)]
    public void ASmallButtonOrToolTakesATouchOverNinetySixUnitsSquareAndAPlainPictureDoesNot(float dx, float dy, bool hits)
    {
        using var host = new GameHost();
        DrawFixtures.MainCamera();
        var canvas = NewCanvas().Object;
        var button = ImageAt(canvas, "Small", new Vector2(-300, 0), new Vector2(40, 40)).Object.AddComponent<ClickLog>();
        var picture = ImageAt(canvas, "Picture", new Vector2(300, 0), new Vector2(40, 40)).Object;

        // A world tool of 30 units square, off every canvas.
        var tool = DrawFixtures.SpriteAt("Tool", new Vector3(0f, -3f, 0f));
        // At 100 units to one world unit, 0.3 gives 30 units, and the position of -3 lies at -300
        // on the screen.
        tool.Object.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(0.3f, 0.3f));
        var toolLog = tool.Object.AddComponent<ClickLog>();

        // A drag with equal ends serves as a tap on that spot.
        host.DragBetween(Screen(-300 + dx, dy), Screen(-300 + dx, dy), 0);
        host.DragBetween(Screen(dx, -300 + dy), Screen(dx, -300 + dy), 0);
        Assert.Equal(hits ? ["Small:click"] : [], button.Journal);
        Assert.Equal(hits ? ["Tool:click"] : [], toolLog.Journal);
        // The picture is as large as the button but takes no clicks, so the same offsets miss it
        // in the four cases.
        using (host.Runtime.Enter()) Assert.NotEqual(picture, Input.HitTest(Screen(300 + dx, dy)));
    }
}
