/*
 * Runs the built game as a separate process through GameProcess and judges it by exit code,
 * printed output and the files it leaves. Two tests run a fixed number of frames in a window and
 * examine the saved screenshot, using AssertNear, CountNear and DistinctColours for colours that
 * may vary slightly. The rest pass options that end the game early, such as help, version or bad
 * values, and need no window. Screenshots and data go into a temporary folder that is deleted
 * after each test.
 */
using LanternKitchen.Game;
using SkiaSharp;

namespace LanternKitchen.Game.Tests;

public sealed class WindowRunTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("lk-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The screenshot is sampled at chosen points, each of which stands for one drawing feature, so
    /// a failure names the feature that is missing.
    /// </summary>
    [SkippableFact]
    public void ShowcaseRunsInARealWindowAndItsScreenshotShowsTheDrawing()
    {
        var why = GameProcess.WhyNoWindow();
        Skip.If(why != null, why);
        string shots = Path.Combine(folder, "shots"), data = Path.Combine(folder, "data");

        // 1000x700 is not 16:9: the game area is the letterboxed 1000x562 in the middle.
        var run = GameProcess.Run(["--scene", "Showcase", "--frames", "150", "--screenshots", shots, "--data-dir", data, "--size", "1000x700"],
            needsWindow: true, TimeSpan.FromSeconds(90));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("ALSA lib", run.Errors);
        // One line about the audio device is tolerated, since the machine may have none; a second
        // one would mean that the message repeats.
        Assert.True(run.Errors.Split('\n').Count(l => l.Contains("audio device", StringComparison.OrdinalIgnoreCase)) <= 1, run.Errors);
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), "the quit path saves the preferences");
        Assert.True(File.Exists(Path.Combine(data, Engine.Raylib.JitProfile.FileName)), "the run leaves its JIT record for the next");

        using var shot = SKBitmap.Decode(Path.Combine(shots, "001-Showcase.png"));
        // A width of 1000 at 16:9 gives 562.5 rows, cut to 562, so the screenshot holds the game
        // area without the bars.
        Assert.Equal((1000, 562), (shot.Width, shot.Height));
        // Positions below are given in a layout 1080 units high and scaled to the picture: s is
        // about 0.52, so At(740, 680) reads pixel (385, 353).
        float s = shot.Height / 1080f;
        SKColor At(float x, float y) => shot.GetPixel((int)(x * s), (int)(y * s));

        Assert.True(DistinctColours(shot) > 2000, "a drawn frame has many colours");
        AssertNear(new SKColor(250, 246, 241), At(740, 680), "the story's light panel over the painted tiles");
        // Looks at a single row, 541, across the full width and asks for more than 500 of its 1000
        // pixels to match.
        Assert.True(CountNear(shot, new SKColor(142, 62, 48), 0, (int)(1040 * s), shot.Width, 1) > shot.Width / 2,
            "the dark strip of dish names runs along the bottom (twinkles cross it here and there)");
        // Two seconds in (settled), the timer is half full: its right half is red, its left half not.
        AssertNear(new SKColor(0xE6, 0x3B, 0x2E), At(1005, 560), "the filled half of the radial timer");
        // The same height on the other side of the timer. Without this check a timer drawn
        // completely full would pass as well.
        Assert.NotEqual(new SKColor(0xE6, 0x3B, 0x2E), At(915, 560));
        // The card is drawn through a render target; its photo below is read back from it into a texture.
        AssertNear(new SKColor(0xFF, 0xD8, 0x4A), At(1480, 230), "the render-target card");
        AssertNear(new SKColor(0xFF, 0xD8, 0x4A), At(1480, 540), "the card's read-back photo");
        // The scribble pad's texture is painted a little every frame and uploaded in small pieces; its line starts in the middle.
        AssertNear(new SKColor(0x2E, 0x8B, 0x57), At(1212, 568), "the start of the scribbled line", tolerance: 30);
        AssertNear(new SKColor(0xFF, 0xFD, 0xF6), At(1120, 530), "the scribble pad's paper");
        // In picture pixels this is a region of 624 by 83 starting at (187, 20). Counting matches
        // there avoids depending on where exactly a letter's stroke falls.
        Assert.True(CountNear(shot, new SKColor(0xA8, 0x1E, 0x2A), (int)(360 * s), (int)(40 * s), (int)(1200 * s), (int)(160 * s)) > 500,
            "the title's letters are drawn in deep red");
    }

    /// <summary>
    /// No scene is named, so the expected file name is taken from the catalog's first entry. The
    /// test then follows a change in scene order by itself.
    /// </summary>
    [SkippableFact]
    public void WithoutOptionsTheGameStartsAtItsFirstScene()
    {
        var why = GameProcess.WhyNoWindow();
        Skip.If(why != null, why);
        string shots = Path.Combine(folder, "start");
        var run = GameProcess.Run(["--frames", "200", "--screenshots", shots, "--data-dir", Path.Combine(folder, "start-data")], needsWindow: true, TimeSpan.FromSeconds(90));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        string first = GameCatalog.Create().Entries[0].Name;
        using var shot = SKBitmap.Decode(Path.Combine(shots, $"001-{first}.png"));
        Assert.True(DistinctColours(shot) > 500, $"the {first} screen shows real drawing");
    }

    /// <summary>
    /// Covers an unknown option, a missing value, values of the wrong kind or out of range, and
    /// names that do not exist. All must end with code 2 and a message on the error stream, and
    /// without a window, since none is provided here.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--size", "100x100")]
    [InlineData("--size", "wide")]
    [InlineData("--ads", "sometimes")]
    [InlineData("--scene")]
    [InlineData("--scene", "NoSuchScene")]
    [InlineData("--autoplay", "pizza")]
    public void BadOptionsPrintTheUsageAndExitWithTwo(params string[] args)
    {
        var run = GameProcess.Run(args, needsWindow: false, TimeSpan.FromSeconds(30));
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("LanternKitchen:", run.Errors);
    }

    /// <summary>
    /// Help that was asked for is a success: code 0 and text on standard output, where bad options
    /// use code 2 and the error stream.
    /// </summary>
    [Fact]
    public void HelpPrintsTheUsage()
    {
        var run = GameProcess.Run(["--help"], needsWindow: false, TimeSpan.FromSeconds(30));
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--autoplay DISH|all", run.Output);
    }

    [Fact]
    public void VersionPrintsTheReleaseNumberAlone()
    {
        var run = GameProcess.Run(["--version"], needsWindow: false, TimeSpan.FromSeconds(30));
        Assert.Equal(0, run.ExitCode);
        // The pattern is tied to the start of the output, so a log line printed ahead of the
        // version would fail the test.
        Assert.Matches(@"^Lantern Kitchen \d+\.\d+\.\d+\r?\n$", run.Output);
    }

    /// <summary>
    /// Compares the channel that is furthest off and ignores alpha. Expected (250, 246, 241)
    /// against (240, 250, 241) gives 10, which passes the default tolerance of 14.
    /// </summary>
    static void AssertNear(SKColor expected, SKColor actual, string what, int tolerance = 14)
    {
        int d = Math.Max(Math.Abs(expected.Red - actual.Red), Math.Max(Math.Abs(expected.Green - actual.Green), Math.Abs(expected.Blue - actual.Blue)));
        Assert.True(d <= tolerance, $"{what}: expected about {expected}, found {actual}");
    }

    /// <summary>
    /// The mask drops the alpha byte, so pixels that differ only in transparency count as one
    /// colour.
    /// </summary>
    static int DistinctColours(SKBitmap bitmap) => bitmap.Pixels.Select(p => (uint)p & 0xFFFFFF).Distinct().Count();

    /// <summary>
    /// Unlike AssertNear, this adds up the three channel differences: 10 + 10 + 9 = 29 counts as
    /// near, 10 + 10 + 10 does not. The rectangle is in bitmap pixels, so callers scale layout
    /// positions first.
    /// </summary>
    static int CountNear(SKBitmap bitmap, SKColor colour, int x, int y, int w, int h)
    {
        int n = 0;
        for (int py = y; py < y + h; py++)
        for (int px = x; px < x + w; px++)
        {
            var c = bitmap.GetPixel(px, py);
            if (Math.Abs(c.Red - colour.Red) + Math.Abs(c.Green - colour.Green) + Math.Abs(c.Blue - colour.Blue) < 30) n++;
        }
        return n;
    }
}
