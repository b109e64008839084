/*
 * Paints the game's art to PNG files for viewing and measures how long the painting takes.
 * ContactSheet does the drawing: Write lays sprites out in captioned rows, Scene places them at
 * given points, and both finish in Save. The two test classes are its entry points and run as
 * ordinary tests, but return at once unless their environment variable names an output path.
 * Timings depend on new SpriteBook instances, because a book that has already painted a piece
 * would not show its cost.
 */
using System.Diagnostics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using SkiaSharp;

namespace LanternKitchen.Game.Tests.Art;

/// <summary>Lays sprites side by side with their names on one PNG, for looking at the art.</summary>
public static class ContactSheet
{
    /// <summary>
    /// Works in two passes: the first places every box, since the sheet's height is known only
    /// after the last row, and the second draws them.
    /// </summary>
    public static void Write(string path, IEnumerable<Sprite> sprites, int width = 2400, float maxCell = 520)
    {
        using var label = new SKFont(Painter.Typeface, 22);
        var items = sprites.ToList();
        var placed = new List<(Sprite Sprite, SKRect Box)>();
        float x = 30, y = 30, rowHeight = 0;
        foreach (var s in items)
        {
            // Only shrinks, never enlarges: with a cell of 520, a sprite 1040 wide is halved and
            // one 200 wide keeps its size.
            float scale = Math.Min(1f, maxCell / Math.Max(s.Rect.Width, s.Rect.Height));
            float w = s.Rect.Width * scale, h = s.Rect.Height * scale;
            // Starts a new row when the box would cross the right margin; the 60 pixels between
            // rows leave space for the captions.
            if (x + w > width - 30) { x = 30; y += rowHeight + 60; rowHeight = 0; }
            placed.Add((s, new SKRect(x, y, x + w, y + h)));
            // Advances by at least 230 plus the gap to give the caption room, so a sprite 100 wide
            // still moves the next one 270 to the right.
            x += Math.Max(w, 230) + 40;
            rowHeight = Math.Max(rowHeight, h);
        }
        int height = (int)(y + rowHeight + 70);
        using var sheet = new SKBitmap(width, height);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0xF0, 0xE6, 0xD8));
        using var checker = new SKPaint { Color = new SKColor(0xE4, 0xD6, 0xC4) };
        // Every second row starts 40 pixels further right, which gives the chequered pattern that
        // makes transparent parts visible.
        for (int cy = 0; cy < height; cy += 40)
            for (int cx = (cy / 40) % 2 * 40; cx < width; cx += 80)
                canvas.DrawRect(cx, cy, 40, 40, checker);
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0x5A, 0x2A, 0x1A) };
        foreach (var (sprite, box) in placed)
        {
            using var bitmap = TextureImages.ToBitmap(sprite.Texture);
            using var image = SKImage.FromBitmap(bitmap);
            var r = sprite.Rect;
            // Sprite rectangles count y from the bottom of the texture and Skia from the top, so y
            // is flipped: in a texture 100 high, a rectangle from 10 to 40 is read from 60 to 90.
            var source = new SKRect(r.X, sprite.Texture.Height - r.YMax, r.XMax, sprite.Texture.Height - r.Y);
            canvas.DrawImage(image, source, box, new SKSamplingOptions(SKCubicResampler.Mitchell), null);
            canvas.DrawText($"{sprite.Name} {sprite.Rect.Width}x{sprite.Rect.Height}", box.Left, box.Bottom + 28, SKTextAlign.Left, label, ink);
        }
        Save(sheet, path);
    }

    /// <summary>Places sprites on a 1920×1080 picture as a scene would: (name or sprite, centre in top-left pixels).</summary>
    public static void Scene(string path, IEnumerable<(Sprite Sprite, float X, float Y)> placed)
    {
        using var picture = new SKBitmap(1920, 1080);
        using var canvas = new SKCanvas(picture);
        canvas.Clear(SKColors.Black);
        foreach (var (sprite, x, y) in placed)
        {
            using var bitmap = TextureImages.ToBitmap(sprite.Texture);
            using var image = SKImage.FromBitmap(bitmap);
            var r = sprite.Rect;
            var source = new SKRect(r.X, sprite.Texture.Height - r.YMax, r.XMax, sprite.Texture.Height - r.Y);
            // The given point is where the pivot lands, and the pivot's y also counts from the
            // bottom. A 200x100 sprite with a pivot of (0.5, 0.5) at (960, 540) starts at left
            // 860, top 490.
            float left = x - sprite.Pivot.X * r.Width, top = y - (1 - sprite.Pivot.Y) * r.Height;
            canvas.DrawImage(image, source, new SKRect(left, top, left + r.Width, top + r.Height), SKSamplingOptions.Default, null);
        }
        Save(picture, path);
    }

    /// <summary>
    /// File.Create replaces an existing file but does not create a missing folder, so the target
    /// folder must already exist.
    /// </summary>
    static void Save(SKBitmap bitmap, string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}

public class ContactSheetWriter
{
    /// <summary>A helper, not a check: set ART_SHEET=/tmp/art-sheet.png to paint every shared piece onto one picture and report the time.</summary>
    [Fact, Trait("Category", "ArtHelper")]
    public void WritesTheSheetWhenAsked()
    {
        var path = Environment.GetEnvironmentVariable("ART_SHEET");
        // Without the variable the test passes without painting anything, which keeps normal runs
        // quick.
        if (string.IsNullOrEmpty(path)) return;
        var book = new SpriteBook();
        var clock = Stopwatch.StartNew();
        book.PaintAllShared();
        var parallel = clock.Elapsed;
        // A second, empty book is needed for the one-thread time, as the first already holds the
        // painted pieces.
        var serial = new SpriteBook();
        clock.Restart();
        foreach (var name in SpriteBook.SharedNames) serial.Get(name);
        var oneThread = clock.Elapsed;
        var sprites = SpriteBook.SharedNames.Select(book.Get).ToList();
        sprites.Add(book.Lettering("Lantern Kitchen", 110));
        sprites.Add(book.Emoji("1f35c", 128));
        ContactSheet.Write(path, sprites);
        // Drops the extension so that the scene pictures land beside the sheet: art-sheet.png
        // gives art-sheet-kitchen.png and so on.
        var scene = Path.Combine(Path.GetDirectoryName(path)!, Path.GetFileNameWithoutExtension(path));
        // Entries are drawn in list order, so the background must come first and the hand last to
        // lie on top.
        ContactSheet.Scene(scene + "-kitchen.png",
        [
            (book.Get("background/counter"), 960, 540),
            (book.Get("pot"), 420, 640), (book.Get("bowl"), 980, 760), (book.Get("plate/blue"), 1440, 800),
            (book.Emoji("1f35c", 150), 1440, 740), (book.Emoji("1f955", 120), 1180, 640),
            (book.Get("particle/steam"), 400, 430), (book.Get("particle/steam"), 470, 370),
            (book.Get("button/home"), 110, 110), (book.Get("button/sound-on"), 1700, 110), (book.Get("button/next"), 1820, 110),
            (book.Get("progress/frame"), 960, 100), (book.Get("progress/fill"), 960, 100),
            (book.Get("particle/sparkle"), 1050, 660), (book.Get("particle/star"), 900, 680),
            (book.Get("hand/point"), 1000, 740),
        ]);
        // The title's height is worked out from the panel: 540 - 320 gives 220, and half of
        // PanelArt.HeaderBottom plus 6 is added to place it within the header.
        ContactSheet.Scene(scene + "-popup.png",
        [
            (book.Get("background/stove"), 960, 540),
            (book.Get("wok"), 560, 560), (book.Get("pot/closed"), 1360, 470),
            (book.Get("knob/off"), 760, 990), (book.Get("knob/on"), 1160, 990),
            (book.Get("panel/popup"), 960, 540),
            (book.Lettering("Go home?", 84), 960, 540 - 320 + PanelArt.HeaderBottom / 2 + 6),
            (book.Emoji("1f3e0", 200), 960, 560),
            (book.Get("button/yes"), 800, 760), (book.Get("button/no"), 1120, 760), (book.Get("button/close"), 1370, 270),
            (book.Get("badge/lock"), 1700, 880), (book.Get("hand/press"), 820, 780),
        ]);
        // The halves sit 200 pixels either side of the middle at 960.
        ContactSheet.Scene(scene + "-cover.png",
        [
            (book.Get("background/tiles"), 960, 540),
            (book.Get("cover/left"), 760, 540), (book.Get("cover/right"), 1160, 540),
        ]);
        File.WriteAllText(Path.ChangeExtension(path, ".txt"), $"parallel {parallel.TotalMilliseconds:F0} ms, one thread {oneThread.TotalMilliseconds:F0} ms, {sprites.Count} sprites\n");
    }
}

public class PieceTimer
{
    /// <summary>A helper, not a check: set ART_TIMES=/tmp/art-times.txt for the best-of-five painting time of each piece.</summary>
    [Fact, Trait("Category", "ArtHelper")]
    public void TimesEachPieceWhenAsked()
    {
        var path = Environment.GetEnvironmentVariable("ART_TIMES");
        if (string.IsNullOrEmpty(path)) return;
        // An unmeasured warm-up, so that JIT compilation and other one-time work do not count
        // against the first pieces.
        new SpriteBook().PaintAllShared();
        var best = SpriteBook.SharedNames.ToDictionary(n => n, _ => double.MaxValue);
        for (int round = 0; round < 5; round++)
        {
            // Each round needs a new book so that every piece is painted again. The smallest of
            // the five times is kept, because interruptions can only make a run longer.
            var fresh = new SpriteBook();
            foreach (var name in SpriteBook.SharedNames)
            {
                var clock = Stopwatch.StartNew();
                fresh.Get(name);
                best[name] = Math.Min(best[name], clock.Elapsed.TotalMilliseconds);
            }
        }
        var all = Stopwatch.StartNew();
        new SpriteBook().PaintAllShared();
        var parallel = all.Elapsed.TotalMilliseconds;
        var lines = best.Select(kv => $"{kv.Value,8:F1} ms  {kv.Key}").ToList();
        // The sum adds up the best single times, to be compared with the parallel time on the next
        // line.
        lines.Add($"{best.Values.Sum(),8:F1} ms  sum, one thread");
        lines.Add($"{parallel,8:F1} ms  all at once, parallel");
        File.WriteAllLines(path, lines);
        var book = new SpriteBook();
        // Also saves these four pieces as separate pictures next to the time list. The slash
        // becomes a dash, as it would otherwise name a folder: "background/counter" is saved as
        // background-counter.png.
        foreach (var name in new[] { "background/counter", "background/tiles", "background/stove", "cover" })
            TextureImages.SavePng(book.Get(name).Texture, Path.Combine(Path.GetDirectoryName(path)!, name.Replace('/', '-') + ".png"));
    }
}
