using System.Diagnostics;
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Platform;
using SkiaSharp;

namespace LanternKitchen.Game.Tests.Eating;

/// <summary>
/// The photo saved from "EatNoodles" in the real game: the autoplay eats the stand-by heap, taps the camera beside the
/// end panel and goes on; the gallery's PNG in the pictures folder is the photo card with the food served in its bowl.
/// </summary>
public sealed class SavedPhotoWindowTests : IDisposable
{
    const int WindowHeight = 360;

    readonly string folder = Directory.CreateTempSubdirectory("lk-photo-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void The_saved_picture_is_the_photo_card_with_the_served_bowl_in_its_middle()
    {
        var why = XServer.WhyNot();
        Skip.If(why != null, why);
        string pictures = Path.Combine(folder, "pictures"), data = Path.Combine(folder, "data");
        var (exit, errors) = RunGame(pictures, ["--scene", RecipeChains.EatNoodles, "--autoplay", "noodles", "--ads", "nofill", "--size", $"{WindowHeight * 16 / 9}x{WindowHeight}", "--data-dir", data]);
        Assert.True(exit == 0, $"exit {exit}: {errors}");

        var saved = Assert.Single(Directory.GetFiles(Path.Combine(pictures, "Lantern Kitchen"), "*.png"));
        using var photo = SKBitmap.Decode(saved);
        Assert.NotNull(photo);
        // The whole picture of the capture camera, whatever the window's size.
        Assert.Equal(((int)Canvas.ReferenceWidth, (int)Canvas.ReferenceHeight), (photo.Width, photo.Height));

        // The food photo (here the stand-by heap) fitted into the food's box on the card, and the whole bowl under it;
        // both as the game paints them for its small window.
        var book = new SpriteBook { PictureScale = SpriteBook.ScaleFor(WindowHeight) };
        var food = book.GetOrPaint("eat/noodle-heap", NoodleHeapArt.Width, NoodleHeapArt.Height, NoodleHeapArt.Paint);
        var box = NoodleDish.FoodBox * EatNoodlesStage.CardScale;
        float scale = Math.Min(box.X / food.Rect.Width, box.Y / food.Rect.Height);
        var middle = new Vector2(photo.Width / 2f, photo.Height / 2f);
        var foodAt = middle + Flip(EatNoodlesStage.CardFood);
        // The chopsticks lie over the heap's right end: only its middle is compared.
        var (compared, alike) = Shows(photo, food, foodAt, scale, 0.3f, 0.45f);
        Assert.True(compared > 150, $"only {compared} solid texels in the food's middle");
        Assert.True(alike > compared * 0.9, $"{alike} of {compared} pixels of the food's place show the food");

        var bowlSize = NoodleDish.BowlSize * EatNoodlesStage.CardScale;
        var bowl = book.Get("bowl", (int)MathF.Round(bowlSize.X), (int)MathF.Round(bowlSize.Y));
        var bowlAt = foodAt + Flip(NoodleDish.BowlFromFood * EatNoodlesStage.CardScale) + new Vector2(0f, bowl.ReferenceSize.Y * 0.25f);
        var (bowlCompared, bowlAlike) = Shows(photo, bowl, bowlAt, 100f / bowl.PixelsPerUnit, 0.4f, 0.2f, offsetY: -0.25f);
        Assert.True(bowlCompared > 150 && bowlAlike > bowlCompared * 0.9, $"{bowlAlike} of {bowlCompared} pixels below the food show the bowl");
        Assert.False(Near(photo.GetPixel(20, 20), bowl.Texture.GetPixel(bowl.Rect.X + bowl.Rect.Width / 2, bowl.Rect.Y + bowl.Rect.Height / 4)),
            "the corner shows the photo's backdrop, not the dish");
    }

    static Vector2 Flip(Vector2 canvas) => new(canvas.X, -canvas.Y);

    /// <summary>
    /// Solid texels of a grid over the sprite (spanning those shares of its width and height either side of the point
    /// <paramref name="offsetY"/> of its height below its middle), and how many of them the PNG shows where the sprite,
    /// drawn at that scale with its middle at the point given (top-down pixels), puts them.
    /// </summary>
    static (int Compared, int Alike) Shows(SKBitmap photo, Sprite sprite, Vector2 at, float scale, float spanX, float spanY, float offsetY = 0f)
    {
        int compared = 0, alike = 0;
        float cx = sprite.Rect.Width / 2f, cy = sprite.Rect.Height / 2f + offsetY * sprite.Rect.Height;
        for (int v = -8; v <= 8; v++)
        for (int u = -8; u <= 8; u++)
        {
            // A point of the sprite (bottom-up rows), the pixel of the PNG (top-down rows) it lands on, and the sprite
            // sampled as the GPU does under that pixel's middle: alike at any density the sprite was painted at.
            float tx = cx + u * spanX * sprite.Rect.Width / 8f, ty = cy + v * spanY * sprite.Rect.Height / 8f;
            int px = (int)(at.X + (tx - cx) * scale), py = (int)(at.Y - (ty - cy) * scale);
            var texel = Sampled(sprite, cx + (px + 0.5f - at.X) / scale, cy - (py + 0.5f - at.Y) / scale);
            if (texel.A < 0.99f) continue;
            compared++;
            if (Near(photo.GetPixel(px, py), texel)) alike++;
        }
        return (compared, alike);
    }

    static Color Sampled(Sprite sprite, float x, float y)
    {
        float fx = x - 0.5f, fy = y - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float ax = fx - x0, ay = fy - y0;
        Color At(int tx, int ty) => sprite.Texture.GetPixel(sprite.Rect.X + Math.Clamp(tx, 0, sprite.Rect.Width - 1), sprite.Rect.Y + Math.Clamp(ty, 0, sprite.Rect.Height - 1));
        return Color.Lerp(Color.Lerp(At(x0, y0), At(x0 + 1, y0), ax), Color.Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), ax), ay);
    }

    // Bilinear sampling blends a texel with its neighbours: close, not equal.
    static bool Near(SKColor pixel, Color texel) =>
        Math.Abs(pixel.Red - texel.R8) + Math.Abs(pixel.Green - texel.G8) + Math.Abs(pixel.Blue - texel.B8) < 60;

    static (int ExitCode, string Errors) RunGame(string pictures, string[] args)
    {
        using var x = XServer.Start(1920, 1080);
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "LanternKitchen.exe" : "LanternKitchen"))
        {
            UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = x.Name;
        // The desktop's user-dirs file names the pictures folder: this one, not the machine's.
        string config = Path.Combine(Path.GetDirectoryName(pictures)!, "config");
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), $"XDG_PICTURES_DIR=\"{pictures}\"\n");
        start.Environment["XDG_CONFIG_HOME"] = config;
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(180)))
        {
            game.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish eating within 180 s: {errors.Result}");
        }
        return (game.ExitCode, errors.Result);
    }
}
