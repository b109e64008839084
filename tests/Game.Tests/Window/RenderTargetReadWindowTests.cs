/*
 * Checks that pixels read from a render target match what was drawn there, also when the rectangle
 * sticks out of the target or the receiving texture. Quarters builds the filmed scene, Reads lists
 * the rectangles, Read fills a texture with a marker colour and reads into it, and Bytes fetches
 * one texel for comparison. The reading happens inside the frame event while the host runs; the
 * assertions follow after the run, on the textures collected. The full read of frame 3 is the
 * reference for the others.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Engine.Raylib;

namespace LanternKitchen.Game.Tests;

/// <summary>Raylib keeps one window a process: tests that open theirs in the test process run on their own.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowInTestProcess
{
    /// <summary>
    /// Classes that name this constant in their Collection attribute run one after another, which
    /// keeps two tests from opening a window in this process at once.
    /// </summary>
    public const string Name = "Window in the test process";
}

/// <summary>
/// Reading a render target back on the GPU: a camera films four coloured quarters (the top right one half transparent)
/// into a target, and rectangles of it are read into textures at offsets, partly off the target or off the texture.
/// </summary>
[Collection(WindowInTestProcess.Name)]
public sealed class RenderTargetReadWindowTests : IDisposable
{
    const int Width = 320, Height = 180;
    /// <summary>
    /// Marks texels that a read did not touch. It comes to (51, 102, 153) in bytes, which matches
    /// none of the four quarters nor a cleared target.
    /// </summary>
    static readonly Color Sentinel = new(0.2f, 0.4f, 0.6f);

    readonly string data = Directory.CreateTempSubdirectory("lk-readback-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// Traced examples: the second row lands on texels 7 to 27 across and 9 to 21 up, leaving a
    /// border on all sides. In the third, only 20 by 10 of the 40 by 30 rectangle lies on the
    /// target. In the fifth, offset -3 drops the first three columns, so texel 0 takes target
    /// column 13.
    /// </summary>
    public static TheoryData<RectInt, int, int, int, int> Reads => new()
    {
        // rectangle of the target → texture width, height, and where the rectangle lands in it
        { new RectInt(150, 80, 21, 13), 21, 13, 0, 0 },
        { new RectInt(150, 80, 21, 13), 40, 30, 7, 9 },
        { new RectInt(300, 170, 40, 30), 40, 30, 0, 0 },
        { new RectInt(-5, -4, 20, 10), 20, 10, 0, 0 },
        { new RectInt(10, 10, 30, 20), 25, 15, -3, 2 },
        { new RectInt(0, 0, Width, Height), Width, Height, 0, 0 },
    };

    /// <summary>
    /// The main camera renders to the window, while a second one films the canvas into the target.
    /// Its clear background matters for the top right quarter, whose half alpha would otherwise mix
    /// with a backdrop.
    /// </summary>
    static void Quarters(SceneBuilder b, RenderTargetRef target)
    {
        var main = b.Object("Main Camera");
        main.Tag = Camera.MainTag;
        main.AddComponent<Camera>();
        var filming = b.Object("Filming");
        filming.Transform.Position = new Vector3(100, 0, -10);
        var camera = filming.AddComponent<Camera>(c => { c.TargetTexture = target; c.BackgroundColor = Color.Clear; });
        var canvas = b.Object("Quarters").AddComponent<Canvas>(c => c.RenderCamera = camera);
        void Quarter(string name, Vector2 corner, Color colour) =>
            UiObjects.CreateUi(name, canvas.Object).Place(corner, Vector2.Zero, new Vector2(960, 540), corner).Object.AddComponent<Image>(i => i.Color = colour);
        Quarter("BottomLeft", new Vector2(0, 0), new Color(1, 0, 0));
        Quarter("BottomRight", new Vector2(1, 0), new Color(0, 1, 0));
        Quarter("TopLeft", new Vector2(0, 1), new Color(0, 0, 1));
        Quarter("TopRight", new Vector2(1, 1), new Color(1, 1, 0, 0.5f));
    }

    [SkippableFact]
    public void Rectangles_read_back_the_target_s_own_pixels_in_place_and_a_released_target_reads_clear_until_drawn_again()
    {
        string? why = SharedDisplay.Ensure();
        Skip.If(why != null, why);
        var target = new RenderTargetRef(Width, Height);
        using var host = OneSceneWindow.Open("Quarters", b => Quarters(b, target), data, frames: 8);
        Texture? whole = null, released = null, redrawn = null;
        var reads = new List<(RectInt Rect, int Dx, int Dy, Texture Into)>();
        // The order within frame 3 matters: reads first, then the release, then a read of the
        // released target. By frame 5 the running scene has drawn the target again.
        host.FramePresented += h =>
        {
            if (h.Frames == 3)
            {
                whole = Read(h.Window, target, new RectInt(0, 0, Width, Height), Width, Height, 0, 0);
                foreach (var row in Reads)
                {
                    var (rect, w, hh, dx, dy) = ((RectInt)row[0], (int)row[1], (int)row[2], (int)row[3], (int)row[4]);
                    reads.Add((rect, dx, dy, Read(h.Window, target, rect, w, hh, dx, dy)));
                }
                h.Window.ReleaseTarget(target);
                released = Read(h.Window, target, new RectInt(0, 0, Width, Height), Width, Height, 0, 0);
            }
            if (h.Frames == 5) redrawn = Read(h.Window, target, new RectInt(0, 0, Width, Height), Width, Height, 0, 0);
        };
        host.Run();

        // Rows run bottom-up: red is at the bottom left; the half-transparent yellow comes back with its straight colour.
        Assert.Equal((255, 0, 0, 255), Bytes(whole!, 40, 20));
        Assert.Equal((0, 255, 0, 255), Bytes(whole!, 280, 20));
        Assert.Equal((0, 0, 255, 255), Bytes(whole!, 40, 160));
        var (r, g, b, a) = Bytes(whole!, 280, 160);
        // Half alpha is 127.5 in bytes, so 127 to 129 is accepted. Red and green near 255 show
        // that the colour was not left multiplied by alpha, which would give about 128.
        Assert.True(r >= 254 && g >= 254 && b == 0 && Math.Abs(a - 128) <= 1, $"half yellow read as {(r, g, b, a)}");

        foreach (var (rect, dx, dy, into) in reads)
        for (int y = 0; y < into.Height; y++)
        for (int x = 0; x < into.Width; x++)
        {
            // Undoes the placement to find the source of a texel. For the rectangle at (10, 10)
            // read to (-3, 2), texel (0, 2) comes from target pixel (13, 10).
            int sx = x - dx + rect.X, sy = y - dy + rect.Y;
            bool inside = rect.Contains(sx, sy) && sx >= 0 && sy >= 0 && sx < Width && sy < Height;
            var expected = inside ? Bytes(whole!, sx, sy) : (Sentinel.R8, Sentinel.G8, Sentinel.B8, Sentinel.A8);
            // The message is built only for a mismatch, since the full-size row alone goes through
            // 57,600 texels.
            if (Bytes(into, x, y) != expected) Assert.Fail($"reading {rect} at ({dx},{dy}): texel ({x},{y}) is {Bytes(into, x, y)}, not {expected}");
        }

        // Read painted the texture with the marker beforehand, so all zero bytes mean that the
        // read wrote transparent black and did not merely skip the texture.
        Assert.True(released!.Pixels.IndexOfAnyExcept((byte)0) < 0, "a released target holds nothing");
        Assert.Equal(whole!.Pixels, redrawn!.Pixels);
    }

    /// <summary>
    /// The marker fill must come before ReadPixels; the comparison depends on it to tell untouched
    /// texels from copied ones.
    /// </summary>
    static Texture Read(RaylibWindow window, RenderTargetRef target, RectInt rect, int width, int height, int dx, int dy)
    {
        var into = new Texture(width, height);
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++) into.SetPixel(x, y, Sentinel);
        window.ReadPixels(target, rect, into, dx, dy);
        return into;
    }

    /// <summary>
    /// Index gives the position of a texel's first byte, and the other three channels follow it
    /// directly.
    /// </summary>
    static (byte, byte, byte, byte) Bytes(Texture t, int x, int y)
    {
        int i = t.Index(x, y);
        return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]);
    }
}
