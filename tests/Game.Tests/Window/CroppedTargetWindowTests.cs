/*
 * Films one fixed scene in a real window and compares pixels read back from its render target at
 * chosen frames. The first test reads two rectangles from the whole surface, then narrows
 * SurfaceArea to each in turn and reads again; the second frees a texture between two reads.
 * Textures are gathered in the FramePresented handler while the host runs, and nearly all the
 * checks follow after Run returns. Changes to the target show only in a later frame, so the frame
 * numbers in the handlers matter.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using LanternKitchen.Engine;
using LanternKitchen.Engine.Raylib;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game.Tests;

/// <summary>
/// A target whose surface keeps only a part of it: a photo corner at twice the reference size films painted art,
/// turned and half-transparent pictures and lettering, first onto a whole surface and then onto surfaces that keep only
/// the rectangles read; every read must come back exactly as the whole surface gave it. The same photo shows that a
/// picture let go from the GPU is filmed the same once uploaded again.
/// </summary>
[Collection(WindowInTestProcess.Name)]
public sealed class CroppedTargetWindowTests : IDisposable
{
    // The meal photo's area at twice the reference size, and one with odd corners across the middle.
    static readonly RectInt Meal = new(1220, 700, 1400, 1000), Odd = new(1001, 333, 777, 1555);

    readonly string data = Directory.CreateTempSubdirectory("lk-cropped-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// Builds the scene and hands back the corner camera's target. Both tests share it, so each
    /// element is there to make a small error visible: rotation, transparency, additive blending
    /// and text edges.
    /// </summary>
    static RenderTargetRef Subject(SceneBuilder b)
    {
        var main = b.Object("Main Camera");
        main.Tag = Camera.MainTag;
        main.AddComponent<Camera>();
        var corner = PhotoCornerStage.Open(b, new Color(0.95f, 0.9f, 0.8f, 0.6f), resolution: 2);
        // Neither test requests a drawing, so the camera must not wait for one.
        corner.Camera.DrawOnRequest = false;
        var canvas = corner.CanvasObject;
        // The uneven offsets, scales and angles put edges between pixels, where a crop that
        // shifted the picture by a fraction would change the colours.
        var bowl = StageProps.Picture(canvas, "Bowl", SpriteBook.Shared.Get("bowl"), new Vector2(13.3f, -41.7f), 0.93f);
        bowl.Transform.LocalEulerZ = 7.5f;
        var dumpling = StageProps.Picture(canvas, "Dumpling", SpriteBook.Shared.Emoji("1f95f", 128), new Vector2(-151.25f, 77.1f), 1.37f);
        dumpling.Transform.LocalEulerZ = -23f;
        dumpling.Color = new Color(1, 1, 1, 0.55f);
        var glow = StageProps.Picture(canvas, "Glow", SpriteBook.Shared.Get("particle/soft"), new Vector2(201.9f, 120.4f), 2.1f);
        glow.Blend = BlendMode.Additive;
        UiObjects.CreateUi("Words", canvas).Place(new Vector2(0.5f, 0.5f), new Vector2(-3.7f, -260.2f), new Vector2(640, 120))
            .Object.AddComponent<Text>(t => { t.Value = "Long life noodles!"; t.FontSize = 57f; t.Color = new Color(0.6f, 0.1f, 0.1f); });
        return corner.Camera.TargetTexture!;
    }

    [SkippableFact]
    public void A_surface_keeping_only_the_rectangle_read_gives_the_pixels_of_the_whole_surface_and_refuses_reads_past_it()
    {
        string? why = SharedDisplay.Ensure();
        Skip.If(why != null, why);
        RenderTargetRef? target = null;
        using var host = OneSceneWindow.Open("Subject", b => target = Subject(b), data, frames: 10);
        Texture? wholeMeal = null, wholeOdd = null, croppedMeal = null, croppedOdd = null, inside = null, afterRelease = null;
        Exception? pastTheEdge = null;
        // Each new SurfaceArea is set after a read and tested two frames later, which leaves time
        // for a drawing onto the new surface: whole at 3, Meal at 5, Odd at 7.
        host.FramePresented += h =>
        {
            switch (h.Frames)
            {
                case 3:
                    wholeMeal = Read(h.Window, target!, Meal);
                    wholeOdd = Read(h.Window, target!, Odd);
                    target!.SurfaceArea = Meal;
                    break;
                case 5:
                    croppedMeal = Read(h.Window, target!, Meal);
                    // Lies wholly within the kept area but starts away from its corner, at (1320,
                    // 750), so a read that ignored the offset would give other pixels.
                    inside = Read(h.Window, target!, new RectInt(Meal.X + 100, Meal.Y + 50, 300, 200));
                    // Starts at x 1219, one pixel left of the kept area. The exception is recorded
                    // here and checked after the run.
                    pastTheEdge = Record.Exception(() => Read(h.Window, target!, Meal with { X = Meal.X - 1 }));
                    // A new area before the next frame: the next drawing goes onto a surface of the new size.
                    target!.SurfaceArea = Odd;
                    break;
                case 7:
                    croppedOdd = Read(h.Window, target!, Odd);
                    // Read again within the same frame, before a new drawing could fill the
                    // target.
                    h.Window.ReleaseTarget(target!);
                    afterRelease = Read(h.Window, target!, Odd);
                    break;
            }
        };
        host.Run();

        // Two blank pictures would also be equal, so the photo must first prove to have more than
        // 200 colours.
        Assert.True(MemoryMarshal.Cast<byte, int>(wholeMeal!.Pixels).ToArray().Distinct().Count() > 200, "the photo shows the subject");
        SamePixels(wholeMeal, croppedMeal!);
        SamePixels(wholeOdd!, croppedOdd!);
        // Compares row by row at four bytes a pixel: row 0 of the small read matches row 50 of the
        // whole one, from column 100.
        for (int y = 0; y < inside!.Height; y++)
            Assert.Equal(wholeMeal.Pixels.Slice(wholeMeal.Index(100, 50 + y), inside.Width * 4), inside.Pixels.Slice(inside.Index(0, y), inside.Width * 4));
        Assert.IsType<ArgumentOutOfRangeException>(pastTheEdge);
        Assert.True(afterRelease!.Pixels.IndexOfAnyExcept((byte)0) < 0, "a released target holds nothing");
    }

    [SkippableFact]
    public void A_picture_let_go_from_the_GPU_is_drawn_as_before_once_it_is_uploaded_again()
    {
        string? why = SharedDisplay.Ensure();
        Skip.If(why != null, why);
        RenderTargetRef? target = null;
        using var host = OneSceneWindow.Open("Subject", b => target = Subject(b), data, frames: 6);
        Texture? before = null, after = null;
        bool freed = false;
        host.FramePresented += h =>
        {
            var bowl = SpriteBook.Shared.Get("bowl").Texture;
            if (h.Frames == 2)
            {
                before = Read(h.Window, target!, Meal);
                h.Window.ReleaseTexture(bowl);
                // Without this, the test would pass even if the picture had never left the GPU.
                freed = bowl.BackendHandle == null;
            }
            // By now the scene has been drawn again, which needs the bowl uploaded anew.
            if (h.Frames == 4) after = Read(h.Window, target!, Meal);
        };
        host.Run();

        Assert.True(freed);
        SamePixels(before!, after!);
    }

    /// <summary>
    /// The rectangle is given in the coordinates of the whole target, even when its surface keeps
    /// only a part; the pixels land at the texture's top-left corner.
    /// </summary>
    static Texture Read(RaylibWindow window, RenderTargetRef target, RectInt rect)
    {
        var into = new Texture(rect.Width, rect.Height);
        window.ReadPixels(target, rect, into, 0, 0);
        return into;
    }

    /// <summary>
    /// Treats each four-byte pixel as one int. Both textures must come from the same rectangle,
    /// because the expected size sets the range and turns an index into a place: with width 1400,
    /// index 2805 is (5,2).
    /// </summary>
    static void SamePixels(Texture expected, Texture actual)
    {
        var (e, a) = (MemoryMarshal.Cast<byte, int>(expected.Pixels).ToArray(), MemoryMarshal.Cast<byte, int>(actual.Pixels).ToArray());
        var differ = Enumerable.Range(0, e.Length).Where(i => e[i] != a[i]).ToList();
        // The message is built before the check runs, so it must not touch differ[0] when the list
        // is empty.
        Assert.True(differ.Count == 0, differ.Count == 0 ? "" :
            $"{differ.Count} of {e.Length} pixels differ, the first at ({differ[0] % expected.Width},{differ[0] / expected.Width}): {e[differ[0]]:x8} became {a[differ[0]]:x8}");
    }
}
