/*
 * Plays the watch-video offer of a five-button scroll menu in a headless game: a tap on a locked
 * item opens the pop-up, and Yes, No, the back key, a missing video or a vanished requester each
 * end it differently. Every test builds its own game through Rig, and the helpers find the menu
 * and pop-ups in whatever scene is then loaded, so they are of use only while a rig is alive.
 * Pop-ups open and close over time, which is why a RunFor stands between most taps and the checks
 * that follow. Outcomes are read from the messages the camera's probe received, the saved
 * preference string, the coin sound and the back-key stack.
 */
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Kit;

public class UnlockFlowTests
{
    /// <summary>
    /// Names count from 1 and indexes from 0: Item3 is index 2, hence Locked(2) and
    /// "ScrollMenuButtonClicked(2)" in the tests.
    /// </summary>
    const string Item3 = ScrollMenuTests.MenuPath + "/Panel/Scroll/Content/Item3/imgPlate";
    const string PopUp = "Canvas/PopUps/" + WatchVideoPopUpStage.Name;
    const string Message = "Canvas/PopUps/" + PopUpStages.MessageName;

    static ScrollMenu Menu => ScrollMenuTests.Menu;

    /// <summary>
    /// The closing 2 and 4 are the indexes that start locked: once item 2 is unlocked the saved
    /// string reads "11110", with only index 4 still at 0. Pass the same dataFolder to two rigs to
    /// carry saved progress from one game to the next.
    /// </summary>
    static KitRig Rig(string? dataFolder = null, AdNetworkProfile? ads = null) => new(canvas =>
        ScrollMenuStage.Build(canvas, new ScrollMenuLayout { Buttons = 5 },
            ScrollMenuGroup.Pictures(ScrollMenuTests.Key, Enumerable.Range(0, 5).Select(_ => Sprite.FromTexture(new Texture(8, 8))).ToArray(), 2, 4)),
        dataFolder: dataFolder, ads: ads);

    /// <summary>
    /// Reads the lock by child order: it is the second child of the button image's parent, so
    /// reordering the button's children breaks this check.
    /// </summary>
    static bool Locked(int item) => Menu.btnImage[item].Object.Parent!.GetChild(1).ActiveSelf;

    /// <summary>
    /// A closed offer can be opened again by a later tap, so this relies on Find passing over
    /// inactive objects.
    /// </summary>
    static bool Open(string path) => SceneObject.Find(path) != null;

    [Fact]
    public void A_locked_item_unlocked_by_a_watched_video_is_picked_by_the_next_tap_and_stays_unlocked_after_a_restart()
    {
        // Declared outside both rigs so that the folder outlives the first game and is removed
        // only after the second is disposed.
        using var data = new TempFolder();
        using (var rig = Rig(data.Path))
        {
            // Without this wait no video would be loaded yet when Yes is tapped.
            rig.StartAds();
            Menu.ShowMenu(0);
            rig.RunFor(0.6);
            rig.Host.Tap(Item3);
            Assert.Empty(rig.Received);
            rig.RunFor(0.5);
            Assert.True(Open(PopUp));
            Assert.Equal(ScrollMenuTests.MenuPath, WatchVideoPopUp.instance!.MenuItemName);

            rig.Host.Tap(PopUp + "/AnimationHolder/Body/ButtonYes");
            rig.Host.Step(2);
            Assert.IsType<RewardedVideoView>(rig.Platform.Ads.Showing);
            // Long enough for the reward to be earned while the ad is still up: the unlock, the
            // coins and the save are checked before the ad is closed.
            rig.RunFor(3.2);
            Assert.Contains("Odlgedan video za  item: " + ScrollMenuTests.MenuPath, rig.Log);
            Assert.False(Locked(2));
            Assert.True(SoundManager.Instance!.Coins!.IsPlaying);
            Assert.Equal("11110", Prefs.GetString(ScrollMenuTests.Key));
            // The reward only unlocks; picking the item takes another tap, made once the ad and
            // the offer are gone.
            Assert.Empty(rig.Received);

            rig.CloseShowingAd();
            rig.RunFor(0.6);
            Assert.False(Open(PopUp));
            rig.Host.Tap(Item3);
            Assert.Equal(["ScrollMenuButtonClicked(2)"], rig.Received);
        }
        // The first game has been disposed by now, so an open item 2 can only come from what was
        // saved in the folder. Item 4 shows that the rest stayed locked.
        using (var again = Rig(data.Path))
        {
            Menu.ShowMenu(0);
            Assert.False(Locked(2));
            Assert.True(Locked(4));
        }
    }

    [Fact]
    public void No_changes_nothing_and_the_next_tap_offers_the_video_again()
    {
        using var rig = Rig();
        Menu.ShowMenu(0);
        rig.RunFor(0.6);
        rig.Host.Tap(Item3);
        rig.RunFor(0.5);
        rig.Host.Tap(PopUp + "/AnimationHolder/Body/ButtonNo");
        // Checked straight after the tap because the guard is short-lived: 0.6 seconds later the
        // tap on the item must get through again.
        Assert.True(BlockClicks.Instance!.BlockAll!.BlocksRaycasts);
        rig.RunFor(0.6);
        Assert.False(Open(PopUp));
        Assert.True(Locked(2));
        Assert.Equal("", WatchVideoPopUp.instance!.MenuItemName);
        Assert.Equal("", Prefs.GetString(ScrollMenuTests.Key));
        rig.Host.Tap(Item3);
        rig.RunFor(0.5);
        Assert.True(Open(PopUp));
    }

    [Fact]
    public void The_back_key_closes_the_offer_like_no_without_the_click_guard()
    {
        using var rig = Rig();
        Menu.ShowMenu(0);
        rig.RunFor(0.6);
        rig.Host.Tap(Item3);
        rig.RunFor(0.5);
        // The open offer must own the top entry, since that is what the back key acts on; after
        // Back the stack has to be empty.
        Assert.Equal(EscapeButtonManager.Entry(EscapeButtonManager.ClosePopUpMenuEsc, WatchVideoPopUpStage.Name), EscapeButtonManager.EscapeButonFunctionStack.Peek());
        rig.Host.Back();
        rig.RunFor(0.4);
        Assert.False(Open(PopUp));
        Assert.False(BlockClicks.Instance!.BlockAll!.BlocksRaycasts);
        Assert.Empty(EscapeButtonManager.EscapeButonFunctionStack);
        Assert.True(Locked(2));
    }

    [Fact]
    public void Without_a_video_yes_leaves_the_not_available_message_on_top_with_its_own_back_key_entry()
    {
        // The ads are started here too, so the missing video comes from the profile and not from
        // an SDK that has not been started.
        using var rig = Rig(ads: AdNetworkProfile.Named("nofill"));
        rig.StartAds();
        Menu.ShowMenu(0);
        rig.RunFor(0.6);
        rig.Host.Tap(Item3);
        rig.RunFor(0.5);
        rig.Host.Tap(PopUp + "/AnimationHolder/Body/ButtonYes");
        rig.RunFor(0.6);
        Assert.False(Open(PopUp));
        Assert.True(Open(Message));
        // The message opens while the offer closes, so the offer's closing must not reset the
        // visible flag or the active menu that now belong to the message.
        Assert.True(MenuManager.bPopUpVisible);
        Assert.Equal(PopUpStages.MessageName, MenuManager.activeMenu);
        Assert.Equal("Video not available", SceneObject.Find(Message + "/" + PopUpStages.HeaderTextPath)!.GetComponent<Text>()!.Value);
        // Compares the whole stack, so an offer entry left underneath the message's would fail as
        // well.
        Assert.Equal([EscapeButtonManager.Entry(EscapeButtonManager.ClosePopUpMenuEsc, PopUpStages.MessageName)], EscapeButtonManager.EscapeButonFunctionStack);
        Assert.False(BlockClicks.Instance!.BlockAll!.BlocksRaycasts);

        rig.Host.Back();
        rig.RunFor(0.4);
        Assert.False(Open(Message));
        Assert.True(Locked(2));
        Assert.False(SoundManager.Instance!.Coins!.IsPlaying);
    }

    [Fact]
    public void A_reward_for_a_requester_that_is_gone_unlocks_nothing_rings_no_coins_and_says_so()
    {
        using var rig = Rig();
        Menu.ShowMenu(0);
        rig.RunFor(0.6);
        rig.Host.Tap(Item3);
        rig.RunFor(0.5);
        // The offer remembers its requester by path, and switching the menu off makes that path
        // lead nowhere. The reward is then handed over directly, with no ad played.
        Menu.Object.SetActive(false);
        WatchVideoPopUp.instance!.FinishWatchingVideo();
        Assert.Contains(rig.Log, l => l.StartsWith("UnlockItem not delivered: \"" + ScrollMenuTests.MenuPath + "\" is gone"));
        Assert.False(SoundManager.Instance!.Coins!.IsPlaying);
        Assert.Equal("", Prefs.GetString(ScrollMenuTests.Key));
    }

    [Fact]
    public void A_request_from_the_scene_controller_sends_the_unlock_to_the_main_camera()
    {
        using var rig = Rig();
        var offer = WatchVideoPopUp.instance!;
        // With this flag Yes pays out without an ad: the ads are never started in this test, and
        // the message is checked right after the tap.
        offer.bTestiranje = true;
        // Opened without a menu item, so there is no requester path and the unlock goes to the
        // camera's probe instead.
        offer.ShowPopUpWatchVideo();
        rig.RunFor(0.5);
        rig.Host.Tap(PopUp + "/AnimationHolder/Body/ButtonYes");
        Assert.Equal(["UnlockItem"], rig.Received);
        Assert.True(SoundManager.Instance!.Coins!.IsPlaying);
    }
}
