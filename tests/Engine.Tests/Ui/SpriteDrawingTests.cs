/*
 * Checks what sprites and cameras put into the draw list: the drawing order, sizes and UVs, and
 * which camera draws which layer. Each drawing test sets up a main camera, places sprites and
 * calls `BuildDrawList`, then reads back texture names, bounds or vertices. Names such as
 * BeginTarget in an expected list are command kinds that bracket drawing into a camera's target.
 * Positions follow from 100 pixels per world unit on a 1920 by 1080 screen.
 */
using System.Numerics;
using static LanternKitchen.Engine.Tests.DrawFixtures;

namespace LanternKitchen.Engine.Tests;

public class SpriteDrawingTests
{
    [Fact]
    public void SpritesDrawBySortingLayerThenOrderThenDepth()
    {
        using var host = new GameHost();
        MainCamera();
        // The order of the names is the drawing order, from back to front.
        SortingLayers.Define("Background", "Default", "Items");
        SpriteAt("items-0", Vector3.Zero, "Items", 0);
        SpriteAt("default-5", Vector3.Zero, "Default", 5);
        SpriteAt("background-9", Vector3.Zero, "Background", 9);
        SpriteAt("default-1-near", new Vector3(0, 0, -1), "Default", 1);
        SpriteAt("default-1-far", new Vector3(0, 0, 3), "Default", 1);
        SpriteAt("unknown-layer", Vector3.Zero, "NoSuchLayer", 2);

        var drawn = DrawnTextures(host.Runtime.BuildDrawList());

        // The layer outranks the order number, so background-9 comes first. Within Default the
        // orders run 1, 1, 2, 5, and the tie goes to the sprite farther from the camera (z = 3
        // before z = -1). The undefined layer is treated as Default and only logged.
        Assert.Equal(["background-9", "default-1-far", "default-1-near", "unknown-layer", "default-5", "items-0"], drawn);
        Assert.Contains(host.LogLines, l => l.Contains("\"NoSuchLayer\" is not defined"));
    }

    [Fact]
    public void SpriteSizeFollowsPixelsPerUnitScaleAndPivot()
    {
        using var host = new GameHost();
        MainCamera(new Vector3(1, 0, -10));
        var r = new SceneObject("s").AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(new Texture(200, 100, "wide"), new RectInt(0, 0, 200, 100), new Vector2(0, 0), pixelsPerUnit: 100);
        r.Transform.Position = new Vector3(1, 0, 0);
        // The texture gives 2 by 1 units, and the scale doubles the width only, so the result is
        // 400 by 100 pixels.
        r.Transform.LocalScale = new Vector3(2, 1, 1);

        var (min, max) = BoundsOf(host.Runtime.BuildDrawList(), "wide");

        // 1080 px for 10.8 units: 100 px a unit; the pivot (bottom-left) sits at the camera's centre.
        Near(new Vector2(960, 440), min);
        Near(new Vector2(1360, 540), max);
    }

    [Fact]
    public void FlipAndSubRectChooseTheUvs()
    {
        using var host = new GameHost();
        MainCamera();
        var texture = new Texture(4, 4, "atlas");
        var r = new SceneObject("s").AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(texture, new RectInt(0, 0, 2, 1), new Vector2(0.5f, 0.5f));
        // The flip swaps u inside the sprite's own range of 0 to 0.5; mirroring the whole texture
        // would show 1 at this corner.
        r.FlipX = true;

        var list = host.Runtime.BuildDrawList();
        var topLeft = list.Vertices[0];

        // The sprite is the left half of the bottom row: v runs 0.75..1 from its top edge; flipped, the left corner shows u = 0.5.
        Assert.Equal(new Vector2(0.5f, 0.75f), topLeft.UV);
    }

    [Fact]
    public void CullingMaskAndTargetCamerasChooseWhatEachPassDraws()
    {
        using var host = new GameHost();
        var main = MainCamera();
        // The two masks are complements, so each sprite belongs to exactly one camera. The pass
        // into the target comes before the screen, which lets the screen show the finished
        // picture.
        main.CullingMask = ~(1 << 5);
        var photo = new SceneObject("Photo").AddComponent<Camera>();
        photo.Transform.Position = new Vector3(0, 0, -10);
        photo.TargetTexture = new RenderTargetRef(64, 64);
        photo.CullingMask = 1 << 5;
        SpriteAt("world", Vector3.Zero);
        SpriteAt("photo-only", Vector3.Zero).Object.Layer = 5;

        var list = host.Runtime.BuildDrawList();

        var kinds = list.Commands.Select(c => c.Kind == DrawCommandKind.Triangles ? c.Texture!.Name : c.Kind.ToString()).ToList();
        Assert.Equal(["BeginTarget", "photo-only", "EndTarget", "world"], kinds);
    }

    /// <summary>
    /// A request lasts for one built frame. The first one is spent without a target, so setting a
    /// target later draws nothing until `RequestDraw` is called again.
    /// </summary>
    [Fact]
    public void A_camera_that_draws_on_request_draws_once_into_its_target_when_asked_and_never_onto_the_screen()
    {
        using var host = new GameHost();
        MainCamera().CullingMask = ~(1 << 5);
        SpriteAt("world", Vector3.Zero);
        var photo = new SceneObject("Photo").AddComponent<Camera>(c => { c.DrawOnRequest = true; c.CullingMask = 1 << 5; });
        photo.Transform.Position = new Vector3(100, 0, -10);
        SpriteAt("subject", new Vector3(100, 0, 0)).Object.Layer = 5;
        var canvas = new SceneObject("Photo canvas").AddComponent<Canvas>(c => c.RenderCamera = photo);
        // The image has no sprite and so no texture, which is why it appears as "card" below.
        UiObjects.CreateUi("Card", canvas.Object).Stretch().Object.AddComponent<Image>();

        // Builds a new frame on each call, so calling it uses up a pending request; check
        // `DrawRequested` before it.
        string Frame() => string.Join(" ", host.Runtime.BuildDrawList().Commands
            .Select(c => c.Kind == DrawCommandKind.Triangles ? c.Texture?.Name ?? "card" : c.Kind.ToString()));

        // Without a target a request draws nothing: neither the camera nor its canvas falls back to the screen.
        photo.RequestDraw();
        Assert.Equal("world", Frame());

        photo.TargetTexture = new RenderTargetRef(64, 64);
        Assert.Equal("world", Frame());
        photo.RequestDraw();
        Assert.True(photo.DrawRequested);
        Assert.Equal("BeginTarget subject card EndTarget world", Frame());
        Assert.False(photo.DrawRequested);
        Assert.Equal("world", Frame());
    }

    [Fact]
    public void ScreenAndWorldPointsRoundTripThroughTheMainCamera()
    {
        using var host = new GameHost();
        var cam = MainCamera(new Vector3(2, -1, -10));
        var world = new Vector3(3.5f, 1.25f, 0);

        var screen = cam.WorldToScreen(world);
        // The third value is the distance from the camera: 10 leads from z = -10 back to the
        // sprite plane at 0.
        var back = cam.ScreenToWorld(new Vector3(screen.X, screen.Y, 10));

        // The point is 1.5 right of the camera and 2.25 above it. Screen y grows upwards here,
        // unlike the viewport y of the draw list.
        Assert.Equal(960 + 150, screen.X, 3);
        Assert.Equal(540 + 225, screen.Y, 3);
        Assert.True(Vector3.Distance(world, back) < 1e-4f, $"{back}");
        Assert.True(Vector3.Distance(new Vector3(2, -1, 0), cam.ScreenToWorld(new Vector3(960, 540, 10))) < 1e-4f);
    }
}
