/*
 * Checks that an ad card and the game's own buttons share one input path, with the card in front.
 * A full-screen button counts its clicks while the host sends taps and raw pointer events, first
 * with the card up and then after it has closed.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Ads;

public class OverlayInputTests
{
    [Fact]
    public void While_an_ad_card_is_up_real_taps_stay_with_the_card_and_its_close_button_works_through_the_same_path()
    {
        using var ads = new AdsHost();
        ads.StartAds();
        int clicks = 0;
        // Scene objects are built inside the entered runtime, so they belong to this host.
        using (ads.Host.Runtime.Enter())
        {
            var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
            var button = UiObjects.CreateUi("Button", canvas.Object).Stretch();
            button.Object.AddComponent<Image>();
            button.Object.AddComponent<Button>().OnClick(() => clicks++);
        }
        ads.Manager.Show_Ad_Inter(null, false);
        // Waiting until the card can be closed rules out the countdown as the reason why the tap
        // below does not close it.
        ads.Host.RunUntil(() => ads.Sdk.Showing is CardAdView { CanClose: true }, 30);

        ads.Host.Tap("Canvas/Button");
        Assert.Equal(0, clicks);
        Assert.NotNull(ads.Sdk.Showing);

        var close = ads.Sdk.Showing!.CloseButtonBounds.Center;
        // The card measures y downwards from the top and the pointer upwards from the bottom, so a
        // button centre at y = 40 is pressed at 1040.
        var screen = new Vector2(close.X, 1080 - close.Y);
        ads.Host.PointerDown(screen);
        ads.Host.PointerUp(screen);
        ads.Host.Step(2);
        Assert.Null(ads.Sdk.Showing);

        ads.Host.Tap("Canvas/Button");
        Assert.Equal(1, clicks);
    }
}
