/*
 * Checks how canvases, rectangles, masks and text become draw commands, and how `RectTransform`
 * derives positions from anchors. The tests build UI under a canvas whose reference height is 1080
 * units, then read transforms directly or build a frame and inspect its commands. Three spaces are
 * in play: canvas units with y up, world units at a hundredth of that, and viewport pixels with y
 * down. Canvas and pixel sizes match only when the screen is 1080 high.
 */
using System.Numerics;
using static LanternKitchen.Engine.Tests.DrawFixtures;
using static LanternKitchen.Engine.Tests.UiFixtures;

namespace LanternKitchen.Engine.Tests;

public class UiDrawingTests
{
    [Fact]
    public void CanvasesAndSpritesShareOneOrderAndInsideACanvasHierarchyDecides()
    {
        using var host = new GameHost();
        MainCamera();
        SortingLayers.Define("Background", "Default", "UI");
        SpriteAt("backdrop", Vector3.Zero, "Background");
        SpriteAt("food", Vector3.Zero, "Default", 3);
        var ui = NewCanvas("Hud", "UI");
        var panel = ImageAt(ui.Object, "Panel", Vector2.Zero, new Vector2(300, 300), "panel");
        ImageAt(panel.Object, "Icon", Vector2.Zero, new Vector2(50, 50), "icon");
        var late = ImageAt(ui.Object, "Top", Vector2.Zero, new Vector2(50, 50), "top");
        var board = NewCanvas("Board", "Default", 1);
        ImageAt(board.Object, "Cloth", Vector2.Zero, new Vector2(50, 50), "cloth");
        // This canvas sits inside Hud but sorts by its own layer and order, so its shade goes
        // behind even the backdrop.
        var popup = new SceneObject("Popup", ui.Object).AddComponent<Canvas>(c => { c.SortingLayerName = "Background"; c.SortingOrder = -1; });
        ImageAt(popup.Object, "Shade", Vector2.Zero, new Vector2(50, 50), "shade");

        Assert.Equal(["shade", "backdrop", "cloth", "food", "panel", "icon", "top"], DrawnTextures(host.Runtime.BuildDrawList()));

        // Siblings draw first to last, so moving the image to the front of the list puts it behind
        // the panel.
        late.Transform.SetAsFirstSibling();
        Assert.Equal(["shade", "backdrop", "cloth", "food", "top", "panel", "icon"], DrawnTextures(host.Runtime.BuildDrawList()));
    }

    [Fact]
    public void CanvasScalesFromTheReferenceHeightAndAnchorsFollowTheScreen()
    {
        using var host = new GameHost(new GameHostOptions());
        host.Runtime.HeadlessScreenSize = new Vector2(1280, 720);
        MainCamera();
        var canvas = NewCanvas();
        // Anchored to the top right and pulled in by half its size, the square touches both screen
        // edges. At a scale of 720 / 1080 its 100 units become 66.667 pixels.
        var corner = UiObjects.CreateUi("Corner", canvas.Object).Place(new Vector2(1, 1), new Vector2(-50, -50), new Vector2(100, 100));
        corner.Object.AddComponent<Image>().Sprite = SpriteNamed("corner");
        host.Step();

        Assert.Equal(720f / 1080f, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(1920, 1080), canvas.RectTransform.Size);
        var (min, max) = BoundsOf(host.Runtime.BuildDrawList(), "corner");
        Near(new Vector2(1280 - 66.667f, 0), min, 0.05f);
        Near(new Vector2(1280, 66.667f), max, 0.05f);
        // One canvas unit is a hundredth of a world unit: the corner's centre sits at the view's top-right, 0.5 units in.
        Assert.True(Vector3.Distance(new Vector3(9.6f - 0.5f, 5.4f - 0.5f, 0), corner.Position) < 1e-3f, $"{corner.Position}");
    }

    [Fact]
    public void UiBuiltByAStageHasWorldPositionsBeforeTheSceneWakes()
    {
        // Filled in from inside the scene's builder. Should the builder not run, it stays at zero
        // and the check fails.
        Vector3 seenWhileBuilding = default;
        var catalog = new SceneCatalog();
        catalog.Add("Kitchen", _ =>
        {
            MainCamera();
            var canvas = NewCanvas();
            var marker = UiObjects.CreateUi("Marker", canvas.Object).Place(new Vector2(1, 0.5f), new Vector2(-100, 0), new Vector2(10, 10));
            seenWhileBuilding = marker.Position;
        });
        using var host = new GameHost(new GameHostOptions { Catalog = catalog, StartScene = "Kitchen" });

        // The canvas's right edge is at 9.6 world units, and 100 canvas units inwards is 1, hence
        // 8.6.
        Assert.True(Vector3.Distance(new Vector3(8.6f, 0, 0), seenWhileBuilding) < 1e-4f, $"{seenWhileBuilding}");
    }

    [Fact]
    public void RectTransformAnchorsSizeAndLocalPositionAgree()
    {
        using var host = new GameHost();
        var canvas = NewCanvas();
        var panel = UiObjects.CreateUi("Panel", canvas.Object).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
        var bar = UiObjects.CreateUi("Bar", panel.Object).Stretch(10);
        var pin = UiObjects.CreateUi("Pin", panel.Object).Place(new Vector2(0, 1), new Vector2(20, -20), new Vector2(10, 10));

        // A margin of 10 on each side takes 20 off both dimensions of the panel.
        Assert.Equal(new Vector2(380, 180), bar.Size);
        // The anchor is the panel's top left corner, (-200, 100) from its centre, and (20, -20) is
        // added to it.
        Assert.Equal(new Vector3(-180, 80, 0), pin.LocalPosition);

        // Nothing is set on the children: the bar's size and the pin's place must follow from the
        // parent's new size, the corner now being (-300, 150).
        panel.Size = new Vector2(600, 300);
        Assert.Equal(new Vector2(580, 280), bar.Size);
        Assert.Equal(new Vector3(-280, 130, 0), pin.LocalPosition);

        pin.LocalPosition = new Vector3(0, 0, 0);
        // Writing the local position works backwards through the anchor: 0 - (-300, 150) gives
        // (300, -150).
        Assert.Equal(new Vector2(300, -150), pin.AnchoredPosition);
        var world = pin.Position;
        pin.Object.SetParent(canvas.Object);
        Assert.True(Vector3.Distance(world, pin.Position) < 1e-4f);

        // A stretched element moved in place keeps its rectangle, even under a parent of another size.
        Span<Vector3> before = stackalloc Vector3[4], after = stackalloc Vector3[4];
        bar.GetWorldCorners(before);
        // The new parent is only 10 by 10, so keeping the old margins would give a size of -10 by
        // -10; the offsets have to be recomputed to hold the corners in place.
        bar.Object.SetParent(pin.Object);
        bar.GetWorldCorners(after);
        Assert.Equal(new Vector2(580, 280), bar.Size);
        for (int i = 0; i < 4; i++) Assert.True(Vector3.Distance(before[i], after[i]) < 1e-3f, $"corner {i}: {before[i]} became {after[i]}");
    }

    [Fact]
    public void MasksClipGroupsMultiplyAlphaAndWhatCannotShowIsLeftOut()
    {
        using var host = new GameHost();
        var canvas = NewCanvas();
        var window = ImageAt(canvas.Object, "Window", new Vector2(100, 0), new Vector2(200, 100), "window");
        window.Object.AddComponent<RectMask>();
        window.Object.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ImageAt(window.Object, "Inner", Vector2.Zero, new Vector2(50, 50), "inner");
        inner.Color = new Color(1, 1, 1, 0.5f);
        inner.Object.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // Centred 300 from the window's centre, it starts at 275, beyond the mask's edge at 100,
        // so it gets no batch at all.
        ImageAt(window.Object, "Outside", new Vector2(300, 0), new Vector2(50, 50), "outside");
        // Its right edge is at -1175, past the screen's left edge at -960.
        ImageAt(canvas.Object, "OffScreen", new Vector2(-1200, 0), new Vector2(50, 50), "offscreen");

        var list = host.Runtime.BuildDrawList();

        var kinds = list.Commands.Select(c => c.Kind == DrawCommandKind.Triangles ? c.Texture!.Name : c.Kind.ToString()).ToList();
        Assert.Equal(["PushClip", "window", "inner", "PopClip"], kinds);
        // The window's centre is at (1060, 540) in pixels, so its left top corner is (960, 490).
        // The clip is pushed before the window's own image.
        Assert.Equal(new RectInt(960, 490, 200, 100), list.Commands[0].Clip);
        var innerBatch = list.Commands[2];
        // The image's alpha and both groups multiply: 0.5 * 0.5 * 0.5 = 0.125.
        Assert.Equal(0.125f, list.Vertices[innerBatch.FirstVertex].Color.A, 4);
    }

    [Fact]
    public void TextDrawsAtItsRectangleInViewportPixels()
    {
        using var host = new GameHost();
        // Half the reference height gives a scale of 0.5, which halves the font size and the box
        // as well.
        host.Runtime.HeadlessScreenSize = new Vector2(960, 540);
        var canvas = NewCanvas();
        var label = UiObjects.CreateUi("Label", canvas.Object).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 100), new Vector2(400, 100));
        label.Object.AddComponent<Text>(t => { t.Value = "Yum!"; t.FontSize = 60; t.Alignment = TextAlign.UpperLeft; });

        var run = host.Runtime.BuildDrawList().Commands.Single(c => c.Kind == DrawCommandKind.Text).Text!;

        Assert.Equal("Yum!", run.Text);
        Assert.Equal(30f, run.FontSize, 3);
        // The label's centre is 50 pixels above the middle, at (480, 220); half the box of 200 by
        // 50 takes it to (380, 195).
        Near(new Vector2(380, 195), run.BoxTopLeft);
        Near(new Vector2(200, 50), run.BoxSize);
        Assert.Equal(TextAlign.UpperLeft, run.Align);
    }
}
