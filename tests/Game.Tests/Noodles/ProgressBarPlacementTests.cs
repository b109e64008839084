/*
 * Loads the noodle boiling and cooking scenes and checks that the progress bar and its icon stay
 * out of the rectangle of a banner ad at the top. The ad service is created only to ask for the
 * banner's bounds; ScreenBox projects each part's world corners to screen pixels so the two can be
 * compared.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Noodles;

public sealed class ProgressBarPlacementTests
{
    [Theory]
    [InlineData(RecipeChains.BoilNoodles)]
    [InlineData(RecipeChains.CookNoodles)]
    public void The_progress_bar_and_its_picture_lie_clear_of_the_banner_at_the_top(string scene)
    {
        using var rig = new NoodleRig(scene);
        using var ads = new MobileAds(AdNetworkProfile.Named("default"), new ManualClock());
        var banner = ads.BannerBounds(ads.CreateBanner("banner", AdSize.Banner, AdPosition.Top));
        foreach (var part in new[] { "Kitchen/ProgressBar", "Kitchen/ProgressBar/Icon" })
        {
            var (low, high) = rig.Read(() => ScreenBox(part));
            // The banner's bounds are in top-left pixels; the screen's y runs up from the bottom.
            float bottomOfBanner = rig.Read(() => Runtime.ScreenSize.Y) - banner.YMax;
            // A part wholly left or right of the banner may be at any height. Otherwise its top
            // must stay at or below the banner's lower edge: on a screen 1000 high, a banner
            // ending at 100 from the top puts that edge at 900.
            bool beside = high.X <= banner.X || low.X >= banner.XMax;
            Assert.True(beside || high.Y <= bottomOfBanner, $"{part} reaches up to {high.Y}, under the banner that ends at {bottomOfBanner}");
        }
    }

    static EngineRuntime Runtime => EngineRuntime.Current;

    static (Vector2 Low, Vector2 High) ScreenBox(string path)
    {
        var rect = SceneObject.Find(StepFrame.CanvasName)!.Child(path)!.Transform as RectTransform;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect!.GetWorldCorners(corners);
        var camera = Camera.Main;
        var a = Camera.WorldPointToScreen(camera, corners[0]);
        // Corners 0 and 2 lie diagonally opposite, so the smaller and larger coordinates of the
        // two span the whole box.
        var b = Camera.WorldPointToScreen(camera, corners[2]);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
