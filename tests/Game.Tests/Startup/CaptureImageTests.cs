/*
 * Checks how CaptureImage turns the capture camera's picture into sprites and saved photos.
 * Photographer builds a small scene with a hidden camera and, if given a folder, a gallery;
 * PhotoCorner uses the game's own PhotoCornerStage with a RecordingWindow that notes each draw,
 * read and release. A capture is only finished in a later frame, so the tests step the host after
 * asking for one. The gallery writes on a worker thread, so tests that need its result wait on the
 * wall clock as well.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Startup;

public class CaptureImageTests
{
    /// <summary>
    /// In the third row the scale is 2/3: 800 by 600 becomes 533.3 by 400, rounded up to 534 by
    /// 400. Across, (1280 - 534) / 2 gives 373; upwards, (720 - 400) / 2 less 90 * 2/3 gives 100.
    /// </summary>
    public static TheoryData<int, int, float, float, float, float, float, string> Areas => new()
    {
        // screen W, H, canvas scale, area width, height, local scale, anchored y → x y w h
        { 1920, 1080, 1f, 800, 600, 1f, 0f, "560 240 800 600" },
        { 1920, 1080, 1f, 800, 600, 1f, 100f, "560 340 800 600" },
        { 1280, 720, 720f / 1080, 800, 600, 1f, -90f, "373 100 534 400" },
        { 1920, 1080, 1f, 601, 401, 0.5f, 0f, "809 439 301 201" },
        { 1920, 1080, 1f, 2400, 1300, 1f, 0f, "0 0 1920 1080" },
        { 1920, 1080, 1f, 800, 600, 1f, 900f, "560 480 800 600" },
    };

    /// <summary>
    /// The last rows test the limits. Half of 601 by 401 rounds up to 301 by 201, while its corner
    /// at 809.5 and 439.5 rounds down. An area larger than the screen shrinks to the whole screen.
    /// One placed at 240 + 900 is pushed back to 1080 - 600 = 480, its size kept.
    /// </summary>
    [Theory, MemberData(nameof(Areas))]
    public void The_area_is_centred_across_placed_by_its_anchored_height_rounded_up_and_kept_on_the_screen(
        int width, int height, float scale, float areaWidth, float areaHeight, float localScale, float anchoredY, string expected)
    {
        var area = CaptureImage.AreaOnScreen(width, height, scale, new Vector2(areaWidth, areaHeight), new Vector2(localScale, localScale), anchoredY);
        Assert.Equal(expected, $"{area.X} {area.Y} {area.Width} {area.Height}");
    }

    const string PhotoScene = "PhotoScene";

    /// <summary>A scene shaped like the ones that take photos: a hidden capture camera and canvas with the area to capture.</summary>
    static GameHost Photographer(string? pictures, out CaptureImage capture)
    {
        var catalog = new SceneCatalog().Add(PhotoScene, b =>
        {
            var main = b.Object("Main Camera");
            main.Tag = Camera.MainTag;
            main.AddComponent<Camera>();
            var captureCamera = b.Object("Capture Camera");
            var camera2 = captureCamera.AddComponent<Camera>(c => c.Depth = -1);
            // The camera and, below, the canvas start switched off, so a test can see that taking
            // a picture switches them on.
            captureCamera.SetActive(false);
            var canvasObject = b.Object("Capture Canvas");
            var canvas2 = canvasObject.AddComponent<Canvas>(c => c.RenderCamera = camera2);
            // 700 by 500, centred across and 60 above the middle; the meal sprite is expected to
            // have just this size.
            var area = UiObjects.CreateUi("Area", canvasObject).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(700, 500));
            area.Object.AddComponent<Image>(i => i.Color = Color.White);
            canvasObject.SetActive(false);
            var shown = UiObjects.CreateUi("Shown", b.Object("Canvas")).Object.AddComponent<RawImage>();
            // Added last, because it is handed the camera, canvas, area and image built above.
            main.AddComponent<CaptureImage>(c =>
            {
                c.camera2 = camera2;
                c.canvas2 = canvas2;
                c.SC_ImageRect = area;
                c.savedImg = shown;
            });
        });
        var host = new GameHost(new GameHostOptions { Catalog = catalog });
        // Without a folder no platform services are added, which leaves the scene with no gallery
        // to save to.
        if (pictures != null) host.Runtime.AddSystem(new PlatformServices(new PlatformSettings { AnalyticsFile = false, PicturesFolder = pictures }));
        host.Runtime.LoadSceneNow(PhotoScene);
        capture = SceneObject.FindComponent<CaptureImage>()!;
        return host;
    }

    [Fact]
    public void A_meal_photo_becomes_a_sprite_from_its_corner_and_a_new_one_replaces_it_while_the_message_picture_stays()
    {
        using var host = Photographer(null, out var capture);
        capture.ScreenshotMeal();
        // Switched on within the call itself, before any frame has run; the picture follows during
        // the wait below.
        Assert.True(capture.camera2!.Object.ActiveSelf);
        Assert.True(capture.canvas2!.Object.ActiveSelf);
        host.RunFor(0.2);

        var first = GameData.FinishedMealSprite!;
        Assert.Equal(Vector2.Zero, first.Pivot);
        Assert.Equal(new RectInt(0, 0, 700, 500), first.Rect);
        Assert.Same(first.Texture, capture.savedImg!.Texture);
        // This camera had no target of its own, and the capture must not leave one on it.
        Assert.Null(capture.camera2.TargetTexture);
        Assert.Null(GameData.FortuneMessageSprite);

        // Both pictures are asked for with no frame between them, and neither may push the other
        // out.
        capture.ScreenshotFortuneCookiesMessage();
        capture.ScreenshotMeal();
        host.RunFor(0.2);
        Assert.NotSame(first, GameData.FinishedMealSprite);
        Assert.NotNull(GameData.FortuneMessageSprite);
        Assert.True(capture.camera2.Object.ActiveSelf);
    }

    /// <summary>
    /// A colour given only to the capture area, so finding it among the screen's colours would mean
    /// the photo corner had been drawn there.
    /// </summary>
    static readonly Color Subject = new(0.9f, 0.1f, 0.6f);

    /// <summary>A scene with the game's own photo corner at twice the reference size, in a window that keeps the books on its targets.</summary>
    static GameHost PhotoCorner(RecordingWindow window, out CaptureImage capture)
    {
        var catalog = new SceneCatalog().Add(PhotoScene, b =>
        {
            var main = b.Object("Main Camera");
            main.Tag = Camera.MainTag;
            main.AddComponent<Camera>();
            var corner = PhotoCornerStage.Open(b, Color.Clear, resolution: 2);
            var area = UiObjects.CreateUi("Area", corner.CanvasObject).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(700, 500));
            area.Object.AddComponent<Image>(i => i.Color = Subject);
            PhotoCornerStage.Close(corner, main, area);
        });
        var host = new GameHost(new GameHostOptions { Catalog = catalog });
        // Set before the scene loads, so that the window's records cover the scene from its first
        // frame.
        host.Runtime.Window = window;
        host.Runtime.LoadSceneNow(PhotoScene);
        capture = SceneObject.FindComponent<CaptureImage>()!;
        return host;
    }

    [Fact]
    public void The_photo_corner_draws_only_for_a_capture_keeping_only_the_area_read_and_leaves_no_surface_behind()
    {
        var window = new RecordingWindow();
        using var host = PhotoCorner(window, out var capture);
        var target = capture.camera2!.TargetTexture!;
        // Twice the reference size of 1920 by 1080, from the resolution of 2.
        Assert.Equal((3840, 2160), (target.Width, target.Height));

        capture.ScreenshotMeal();
        host.RunFor(0.3);
        var (drawnAt, drawn, kept) = Assert.Single(window.Drawn);
        var read = Assert.Single(window.Reads);
        Assert.Same(target, drawn);
        // Read in the next frame's update, before anything else is presented.
        Assert.Equal((drawnAt, target), (read.Frame, read.Target));
        // The area doubled is 1400 by 1000. Its corner is at (3840 - 1400) / 2 = 1220 across and
        // (2160 - 1000) / 2 + 2 * 60 = 700 up.
        Assert.Equal(new RectInt(1220, 700, 1400, 1000), read.Rect);
        Assert.Equal(read.Rect, kept);
        // With the picture read, the target no longer keeps any area of its surface.
        Assert.Null(target.SurfaceArea);
        Assert.Equal(new RectInt(0, 0, 1400, 1000), GameData.FinishedMealSprite!.Rect);
        Assert.Empty(window.Held);

        // The corner stays live, and draws nothing until the next picture: not into its target, not onto the screen.
        Assert.True(capture.camera2.Object.ActiveSelf && capture.canvas2!.Object.ActiveSelf);
        // Many idle frames, in which a camera left active must add no draw to the one already
        // recorded.
        host.Step(30);
        Assert.Single(window.Drawn);

        // Saving takes the whole target, where the meal photo took only the area; the rectangles
        // below start at the corner and span 3840 by 2160.
        capture.btnSaveCick();
        host.Step(3);
        Assert.Equal(2, window.Drawn.Count);
        Assert.Equal(2, window.Reads.Count);
        Assert.Equal(new RectInt(0, 0, 3840, 2160), window.Reads[^1].Rect);
        Assert.Equal(new RectInt(0, 0, 3840, 2160), window.Drawn[^1].Kept);
        // One release for each of the two captures, so the surface does not stay allocated between
        // pictures.
        Assert.Equal(2, window.Released.Count(t => t == target));
        Assert.Empty(window.Held);
        Assert.DoesNotContain(Subject, window.ScreenColours);
    }

    [Fact]
    public void The_save_button_hands_a_full_capture_to_the_gallery_which_writes_a_new_picture()
    {
        using var pictures = new TempFolder();
        using var host = Photographer(pictures.Path, out var capture);
        capture.btnSaveCick();
        host.Step(3);
        // The saved picture is the full screen and not the 700 by 500 area.
        Assert.Equal((1920, 1080), (capture._Texture!.Width, capture._Texture.Height));
        // The gallery writes on a worker thread and reports back through the main thread.
        var folder = Path.Combine(pictures.Path, "Lantern Kitchen");
        // Its own folder's line: a gallery saving with no runtime on its thread logs to the latest runtime, maybe this one.
        Assert.True(SpinWait.SpinUntil(() => host.LogLines.Any(l => l.StartsWith("Picture saved to " + folder, StringComparison.Ordinal)), TimeSpan.FromSeconds(10)));
        var saved = Assert.Single(Directory.GetFiles(folder, "*.png"));
        // A child process that a test alongside starts may hold the writer's file lock until it runs its own program.
        byte[] bytes = [];
        Assert.True(SpinWait.SpinUntil(() =>
        {
            // A file that is still locked counts as not ready, and the read is tried again until
            // the time is up.
            try { bytes = File.ReadAllBytes(saved); return true; }
            catch (IOException) { return false; }
        }, TimeSpan.FromSeconds(5)));
        // The opening bytes of the PNG signature, enough to tell that an encoded picture was
        // written and not raw pixels.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        Assert.DoesNotContain(CaptureImage.SaveFailedLine, host.LogLines);
    }

    [Fact]
    public void A_burst_of_taps_saves_one_photo_the_button_resting_until_it_is_written_then_flying_into_the_album()
    {
        using var pictures = new TempFolder();
        using var host = Photographer(pictures.Path, out var capture);
        var canvas = SceneObject.Find("Canvas")!;
        var button = canvas.AddComponent<Button>();
        // The button and the sign are set only here; the other tests save without either.
        capture.saveButton = button;
        capture.sign = PhotoSavedSignStage.Build(canvas);
        for (int i = 0; i < 5; i++)
        {
            capture.btnSaveCick();
            // Checked after every tap and before the step, so the button has to rest at once and
            // stay so through the burst.
            Assert.False(button.Interactable);
            host.Step();
        }
        // The gallery writes on a worker thread: the wait is for it, on the wall clock.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            // The worker's result comes back through the main thread, so the host must keep
            // stepping: waiting alone would never see the saving end.
            host.Step();
            return !capture.IsSaving;
        }, TimeSpan.FromSeconds(10)));
        Assert.True(button.Interactable);
        // Five taps, one file: those made during the save are dropped and not queued.
        Assert.Single(Directory.GetFiles(Path.Combine(pictures.Path, "Lantern Kitchen"), "*.png"));
        var flyer = canvas.Child(PhotoSavedSignStage.FlyerName)!;
        Assert.True(flyer.ActiveSelf);
        // A little longer than the flight, after which the flyer is hidden and the album shows the
        // thumbnail.
        host.RunFor(PhotoSavedSign.FlightSeconds + 0.1);
        Assert.False(flyer.ActiveSelf);
        var thumbnail = canvas.Child(PhotoSavedSignStage.AlbumName + "/" + PhotoSavedSignStage.ThumbnailName)!.GetComponent<RawImage>()!;
        Assert.True(thumbnail.IsActiveAndEnabled);
        // The thumbnail uses the captured texture itself, so that texture has to live as long as
        // the album shows it.
        Assert.Same(capture._Texture, thumbnail.Texture);
    }

    [Fact]
    public void A_gallery_that_cannot_write_is_reported_in_the_log()
    {
        using var pictures = new TempFolder();
        // A file where the gallery's folder should be: the save fails on the worker, after the call has returned.
        File.WriteAllText(Path.Combine(pictures.Path, "Lantern Kitchen"), "");
        using var host = Photographer(pictures.Path, out var capture);
        capture.btnSaveCick();
        Assert.True(SpinWait.SpinUntil(() =>
        {
            host.Step();
            // Two lines are awaited: the capture's own notice that the save failed and the
            // gallery's line. If either stays away, the whole log is printed with the failure.
            return host.LogLines.Contains(CaptureImage.SaveFailedLine) && host.LogLines.Any(l => l.StartsWith("Gallery: ", StringComparison.Ordinal));
        }, TimeSpan.FromSeconds(10)), string.Join("\n", host.LogLines));
    }

    [Fact]
    public void Without_a_gallery_the_save_button_only_writes_its_log_line()
    {
        using var host = Photographer(null, out var capture);
        capture.btnSaveCick();
        host.Step(3);
        Assert.Contains(CaptureImage.SaveFailedLine, host.LogLines);
        // The capture itself still succeeds; only the saving has nowhere to go.
        Assert.NotNull(capture._Texture);
    }
}
