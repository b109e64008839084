/*
 * Loads a cooking scene with the ad platform attached and checks that the progress bar lies wholly
 * below the visible banner. The platform is added and the network override set before the scene
 * loads, then the game runs for 1.6 seconds before measuring.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Ads;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Noodles;

public class BannerClearanceTests
{
    [Theory]
    [InlineData(RecipeChains.BoilNoodles)]
    [InlineData(RecipeChains.CookNoodles)]
    public void The_cooking_progress_bar_shows_below_the_banner_along_the_top(string scene)
    {
        using var host = new GameHost(new GameHostOptions { Catalog = GameCatalog.Create() });
        var platform = new PlatformServices(new PlatformSettings { AdsProfileOverride = AdsHost.Fast, AnalyticsFile = false });
        host.Runtime.AddSystem(platform);
        App.NetworkOverride = NetworkReachability.LocalArea;
        host.Runtime.LoadSceneNow(scene);
        host.RunFor(1.6);

        using (host.Runtime.Enter())
        {
            // Single throws unless exactly one banner is visible, so the comparison cannot pass
            // for want of a banner.
            var banner = platform.Ads.BannerBounds(platform.Ads.Banners.Single(b => b.IsVisible));
            host.Runtime.BuildDrawList();
            // Inactive objects are searched too, so the bar's place can be measured while it is
            // hidden.
            var bar = (RectTransform)SceneObject.FindComponent<ProgressBar>(includeInactive: true)!.Transform;
            var camera = bar.Object.GetComponentInParent<Canvas>()!.EffectiveCamera;
            Span<Vector3> corners = stackalloc Vector3[4];
            bar.GetWorldCorners(corners);
            // Screen points have y up from the bottom; the banner's bounds are top-left viewport pixels.
            float barTop = Screen.Height - Camera.WorldPointToScreen(camera, corners[1]).Y;
            Assert.True(barTop >= banner.YMax, $"the bar's top {barTop} is under the banner, which reaches {banner.YMax}");
        }
    }
}
