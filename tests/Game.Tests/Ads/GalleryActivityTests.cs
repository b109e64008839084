using LanternKitchen.Engine;
using LanternKitchen.Platform;
using SkiaSharp;

namespace LanternKitchen.Game.Tests.Ads;

public class GalleryActivityTests
{
    [Fact]
    public async Task A_saved_picture_is_a_png_the_right_way_up_and_never_overwrites_another()
    {
        using var pictures = new TempFolder();
        var stamp = new DateTime(2026, 1, 2, 3, 4, 5);
        var gallery = new GalleryActivity(pictures.Path, () => stamp);
        var picture = new Texture(3, 2);
        picture.SetPixel(0, 0, new Color(1, 0, 0));      // bottom-left
        picture.SetPixel(2, 1, new Color(0, 0, 1, 0.5f)); // top-right

        var first = await gallery.CheckPermissionAndRun(picture);
        var second = await gallery.CheckPermissionAndRun(picture);

        Assert.Equal(Path.Combine(pictures.Path, "Lantern Kitchen", "Lantern Kitchen 2026-01-02 03-04-05.png"), first);
        Assert.EndsWith("Lantern Kitchen 2026-01-02 03-04-05 (2).png", second);
        using var bitmap = SKBitmap.Decode(first);
        Assert.Equal((3, 2), (bitmap.Width, bitmap.Height));
        var bottomLeft = bitmap.GetPixel(0, 1);
        Assert.Equal((255, 0, 0, 255), ((int)bottomLeft.Red, (int)bottomLeft.Green, (int)bottomLeft.Blue, (int)bottomLeft.Alpha));
        Assert.Equal(128, bitmap.GetPixel(2, 0).Alpha);
    }
}
