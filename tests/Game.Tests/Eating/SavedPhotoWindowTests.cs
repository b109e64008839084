using System.Diagnostics;
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Platform;
using SkiaSharp;

namespace LanternKitchen.Game.Tests.Eating;

/// <summary>
/// The photo saved from "EatNoodles" in the real game: the autoplay eats the stand-by bowl, taps the camera on the end
/// panel and goes on; the gallery's PNG in the pictures folder is the photo corner's picture with the bowl in its middle.
/// </summary>
public sealed class SavedPhotoWindowTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("lk-photo-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void The_saved_picture_is_the_photo_card_with_the_served_bowl_in_its_middle()
    {
        var why = XServer.WhyNot();
        Skip.If(why != null, why);
        string pictures = Path.Combine(folder, "pictures"), data = Path.Combine(folder, "data");
        var (exit, errors) = RunGame(pictures, ["--scene", RecipeChains.EatNoodles, "--autoplay", "noodles", "--ads", "nofill", "--size", "640x360", "--data-dir", data]);
        Assert.True(exit == 0, $"exit {exit}: {errors}");

        var saved = Assert.Single(Directory.GetFiles(Path.Combine(pictures, GalleryActivity.FolderName), "*.png"));
        using var photo = SKBitmap.Decode(saved);
        Assert.NotNull(photo);
        // The whole picture of the capture camera, whatever the window's size.
        Assert.Equal(((int)Canvas.ReferenceWidth, (int)Canvas.ReferenceHeight), (photo.Width, photo.Height));

        // Where the served bowl lies on the card: fitted into the dish box at the card window's middle.
        var bowl = EatingArt.NoodleHeap;
        float scale = Math.Min(PhotoCardArt.DishBox.X / bowl.Rect.Width, PhotoCardArt.DishBox.Y / bowl.Rect.Height);
        var centre = new Vector2(photo.Width / 2f + PhotoCardArt.WindowCentre.X, photo.Height / 2f - PhotoCardArt.WindowCentre.Y);
        int compared = 0, alike = 0;
        for (int v = -8; v <= 8; v++)
        for (int u = -8; u <= 8; u++)
        {
            // Texels of the sprite around its middle (bottom-up rows), and the pixel of the PNG (top-down rows) they land on.
            int tx = bowl.Rect.X + bowl.Rect.Width / 2 + u * 20, ty = bowl.Rect.Y + bowl.Rect.Height / 2 + v * 16;
            var texel = bowl.Texture.GetPixel(tx, ty);
            if (texel.A < 0.99f) continue;
            var at = centre + new Vector2((tx - bowl.Rect.X - bowl.Rect.Width / 2f) * scale, -(ty - bowl.Rect.Y - bowl.Rect.Height / 2f) * scale);
            compared++;
            if (Near(photo.GetPixel((int)at.X, (int)at.Y), texel)) alike++;
        }
        Assert.True(compared > 150, $"only {compared} solid texels in the bowl's middle");
        Assert.True(alike > compared * 0.9, $"{alike} of {compared} pixels of the photo's middle show the bowl");
        Assert.False(Near(photo.GetPixel(20, 20), bowl.Texture.GetPixel(bowl.Rect.X + bowl.Rect.Width / 2, bowl.Rect.Y + bowl.Rect.Height / 2)),
            "the corner shows the photo's backdrop, not the dish");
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
        start.Environment["XDG_PICTURES_DIR"] = pictures;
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
