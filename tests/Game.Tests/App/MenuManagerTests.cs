/*
 * Exercises the pop-up controller in a headless game built from FrameRig's home and step scenes.
 * Showing a pop-up activates its object, sets the static activeMenu and bPopUpVisible, may push a
 * back-key entry, and holds the click blocker until the animation ends; closing undoes this. The
 * tests therefore read the stack, the blocker and the object's active state together, moving time
 * past the animation lengths with RunFor. Others cover the checks on the first arrival home,
 * direct scene loads and the privacy policy link.
 */
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.AppFrame;

public class MenuManagerTests
{
    const string Body = "AnimationHolder/Body/";

    /// <summary>
    /// Waits for the StepProbe to finish its start-up. By then the blocker has been lifted and
    /// ButtonHomeClicked is the one entry on the stack, which the expected stacks below build on.
    /// </summary>
    static FrameRig InStep()
    {
        var rig = new FrameRig(FrameRig.StepA);
        rig.Host.RunUntil(() => Camera.Main!.GetComponent<FrameRig.StepProbe>()!.Started);
        return rig;
    }

    static string PopUpPath(string popUp, string child = "") => $"Canvas/{MenuManager.PopUpsName}/{popUp}" + (child.Length > 0 ? "/" + child : "");

    [Fact]
    public void A_message_pop_up_opens_with_its_texts_holds_the_blocker_while_it_animates_and_the_back_key_closes_it()
    {
        using var rig = InStep();
        var popUp = FrameRig.PopUp(PopUpStages.MessageName);
        var sound = SoundManager.Instance!;
        FrameRig.Menus.ShowPopUpMessage("Well done!", "The noodles are ready.");

        Assert.True(popUp.ActiveSelf);
        Assert.Equal("Well done!", FrameRig.Menus.Object.Child(MenuManager.MessageHeaderPath)!.GetComponent<Text>()!.Value);
        Assert.Equal("The noodles are ready.", FrameRig.Menus.Object.Child(MenuManager.MessageTextPath)!.GetComponent<Text>()!.Value);
        Assert.Equal((PopUpStages.MessageName, true), (MenuManager.activeMenu, MenuManager.bPopUpVisible));
        // The pop-up's entry lies above the step's own, so the back key closes the pop-up before
        // it can open the Home dialog.
        Assert.Equal(["ClosePopUpMenuEsc*PopUpMessage", "ButtonHomeClicked"], FrameRig.BackStack);
        Assert.True(sound.PopUpShow!.IsPlaying);
        Assert.True(FrameRig.Blocked);
        rig.Host.RunFor(PopUpAnimations.OpenSeconds + 0.05);
        Assert.False(FrameRig.Blocked);

        rig.Host.Back();
        // The static state and the stack entry go at once, while the object stays active until the
        // closing animation has run.
        Assert.Equal(("", false), (MenuManager.activeMenu, MenuManager.bPopUpVisible));
        Assert.Equal(["ButtonHomeClicked"], FrameRig.BackStack);
        Assert.True(FrameRig.Blocked);
        rig.Host.RunFor(PopUpAnimations.CloseSeconds + 0.05);
        Assert.False(popUp.ActiveSelf);
        Assert.False(FrameRig.Blocked);
        // The hiding sound starts late: it is still silent 0.05 s after the closing animation and
        // plays by 0.2 s after it.
        Assert.False(sound.PopUpHide!.IsPlaying);
        rig.Host.RunFor(0.15);
        Assert.True(sound.PopUpHide.IsPlaying);
    }

    [Fact]
    public void The_back_key_opens_the_home_dialog_and_a_second_press_confirms_it()
    {
        using var rig = InStep();
        rig.Host.Back();
        Assert.True(FrameRig.PopUp(MenuManager.AreYouSureName).ActiveSelf);
        // Performing ButtonHomeClicked took it off, and opening the dialog pushed the entry that
        // confirms it.
        Assert.Equal(["ButtonHomeYesClicked"], FrameRig.BackStack);

        // Waits out the key's two-second rest; an earlier second press would be ignored.
        rig.Host.RunFor(2);
        rig.Host.Back();
        rig.ArriveAt(SceneNames.HomeScene);
        Assert.Equal(1, GlobalVariables.homeFireCounter);
    }

    [Fact]
    public void No_after_the_back_key_opened_the_dialog_closes_it_and_the_back_key_works_again()
    {
        using var rig = InStep();
        rig.Host.Back();
        // The blocker must lift before a tap can reach the button.
        rig.Host.RunFor(PopUpAnimations.OpenSeconds + 0.2);
        rig.Host.Tap(PopUpPath(MenuManager.AreYouSureName, Body + "ButtonNo"));
        rig.Host.RunFor(2);
        Assert.False(FrameRig.PopUp(MenuManager.AreYouSureName).ActiveSelf);
        // The key press had used up ButtonHomeClicked and closing removed the dialog's entry, so
        // the probe's No handler found the stack empty and pushed it again.
        Assert.Equal(["ButtonHomeClicked"], FrameRig.BackStack);
        rig.Host.Back();
        Assert.True(FrameRig.PopUp(MenuManager.AreYouSureName).ActiveSelf);
    }

    [Fact]
    public void Yes_taps_through_to_the_home_scene()
    {
        using var rig = InStep();
        Camera.Main!.Object.SendMessage("ButtonHomeClicked");
        // Longer than the 0.5 s after which the probe's handler releases the blocker, so the tap
        // on Yes gets through.
        rig.Host.RunFor(0.6);
        rig.Host.Tap(PopUpPath(MenuManager.AreYouSureName, Body + "ButtonYes"));
        rig.ArriveAt(SceneNames.HomeScene);
    }

    [Fact]
    public void Closing_a_pop_up_takes_off_only_its_own_back_key_entry()
    {
        using var rig = InStep();
        var menus = FrameRig.Menus;
        menus.ShowPopUpMenu(FrameRig.PopUp(MenuManager.PauseName));
        // The pause pop-up pushes no entry, so closing it must not take off the step's.
        Assert.Equal(["ButtonHomeClicked"], FrameRig.BackStack);
        menus.ClosePopUpMenu(FrameRig.PopUp(MenuManager.PauseName));
        Assert.Equal(["ButtonHomeClicked"], FrameRig.BackStack);

        menus.ShowPopUpMenu(FrameRig.PopUp(PopUpStages.MessageName));
        menus.ShowPopUpMenu(FrameRig.PopUp(MenuManager.AreYouSureName));
        // Closes the lower of two open pop-ups. Its entry is taken from the middle of the stack,
        // and activeMenu keeps naming the dialog on top.
        menus.ClosePopUpMenu(FrameRig.PopUp(PopUpStages.MessageName));
        Assert.Equal(["ButtonHomeYesClicked", "ButtonHomeClicked"], FrameRig.BackStack);
        Assert.Equal(MenuManager.AreYouSureName, MenuManager.activeMenu);
    }

    [Fact]
    public void The_back_key_leaves_its_entry_when_the_named_pop_up_is_not_open()
    {
        using var rig = InStep();
        // Pushed by hand without opening the pop-up, so the press finds nothing to close and both
        // entries remain.
        EscapeButtonManager.AddEscapeButonFunction(EscapeButtonManager.ClosePopUpMenuEsc, PopUpStages.MessageName);
        rig.Host.Back();
        Assert.Equal(2, FrameRig.BackStack.Count);
        Assert.False(FrameRig.PopUp(PopUpStages.MessageName).ActiveSelf);
    }

    /// <summary>
    /// The offer needs a start count of 6 or more and no rating: 5 is too few, 13 still counts, and
    /// 12 with a rating is refused.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(5, 0, false)]
    [InlineData(6, 0, true)]
    [InlineData(13, 0, true)]
    [InlineData(12, 1, false)]
    public void The_first_arrival_home_offers_the_rate_pop_up_from_the_sixth_start_until_rated(int starts, int rated, bool offered)
    {
        // The callback runs after the host exists but before the home scene loads, so the saved
        // values are in place when the first-arrival checks read them.
        using var rig = new FrameRig(beforeStart: () =>
        {
            Prefs.SetInt(GameDataKeys.AppStartedNumber, starts);
            if (rated != 0) Prefs.SetInt(GameDataKeys.AlreadyRated, rated);
        });
        Assert.True(FrameRig.Blocked);
        rig.Host.RunFor(0.55);
        Assert.Equal(offered, FrameRig.PopUp("PopUpRate").ActiveSelf);
        // Making the offer sets the count back to 0, so the threshold has to be reached again;
        // without an offer the count is left alone.
        Assert.Equal(offered ? 0 : starts, Prefs.GetInt(GameDataKeys.AppStartedNumber));
        Assert.Contains($"appStartedNumber {starts}", rig.Host.LogLines);
        Assert.True(FrameRig.Blocked);
        // Brings the time to 1.7 s, by which the blocker is lifted whether or not the offer was
        // made.
        rig.Host.RunFor(1.15);
        Assert.False(FrameRig.Blocked);
        Assert.False(MenuManager.bFirstLoadMainScene);
    }

    [Fact]
    public void Returning_home_in_the_same_run_does_not_repeat_the_first_start_checks()
    {
        using var rig = new FrameRig(beforeStart: () => Prefs.SetInt(GameDataKeys.AppStartedNumber, 6));
        rig.Host.RunFor(2);
        LevelTransition.Instance!.HideSceneAndLoadNext(FrameRig.StepA);
        rig.ArriveAt(FrameRig.StepA);
        // The first arrival's offer had reset the count. Setting it to 6 again means that a
        // repeated check would show the pop-up and log a second line.
        Prefs.SetInt(GameDataKeys.AppStartedNumber, 6);
        LevelTransition.Instance!.HideSceneAndLoadNext(SceneNames.HomeScene);
        rig.ArriveAt(SceneNames.HomeScene);
        rig.Host.RunFor(2);
        Assert.False(FrameRig.PopUp("PopUpRate").ActiveSelf);
        Assert.Single(rig.Host.LogLines, l => l.StartsWith("appStartedNumber"));
    }

    sealed class DailyRewardProbe : Behaviour, IDailyReward
    {
        public bool Due, Throws, Shown;

        /// <summary>
        /// Throws takes precedence over Due, so the row with both set tests the failing check.
        /// </summary>
        public bool TestDailyRewards() => Throws ? throw new FormatException("the saved date does not parse") : Due;

        public void ShowDailyReward() => Shown = true;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Below_the_rate_threshold_a_due_daily_reward_is_shown_and_a_failing_check_still_gives_the_screen_back(bool due, bool throws)
    {
        DailyRewardProbe? reward = null;
        // The probe joins the home scene's pop-ups while the scene is being built, so it is there
        // before the first-arrival checks run.
        using var rig = new FrameRig(homePopUps: popUps =>
            reward = UiObjects.CreateUi("DailyReward", popUps).Object.AddComponent<DailyRewardProbe>(r => (r.Due, r.Throws) = (due, throws)));
        rig.Host.RunFor(2);
        Assert.Equal(due && !throws, reward!.Shown);
        // Holds for the throwing row too: an exception from the check must not leave the screen
        // blocked or the first-load flag set.
        Assert.False(FrameRig.Blocked);
        Assert.False(MenuManager.bFirstLoadMainScene);
    }

    [Fact]
    public void A_controller_destroyed_after_its_successor_took_over_leaves_the_successor_in_place()
    {
        using var rig = InStep();
        var old = FrameRig.Menus;
        // Takes over Instance while the old controller is still alive. When the old one is
        // destroyed, it may clear Instance only if it still holds it.
        var successor = new SceneObject("Canvas2").AddComponent<MenuManager>();
        SceneObject.Destroy(old.Object);
        rig.Host.Step();
        Assert.Same(successor, MenuManager.Instance);
    }

    [Fact]
    public void Direct_loads_report_an_empty_or_unknown_scene_and_stay()
    {
        using var rig = InStep();
        // Both ways of loading answer a bad name with a log line and leave the current scene
        // running, without throwing.
        FrameRig.Menus.LoadScene("");
        FrameRig.Menus.LoadSceneAsync("Nowhere");
        rig.Host.Step(2);
        Assert.Equal(FrameRig.StepA, rig.Scene);
        Assert.Contains("Can't load scene: Level name to set", rig.Host.LogLines);
        Assert.Contains(rig.Host.LogLines, l => l.StartsWith("Can't load scene: Scene \"Nowhere\""));

        FrameRig.Menus.LoadScene(FrameRig.StepB);
        // A direct load uses no cover, so a single step is enough and ArriveAt is not needed.
        rig.Host.Step();
        Assert.Equal(FrameRig.StepB, rig.Scene);
        Assert.False(FrameRig.CoverShown);
    }

    [Fact]
    public void A_configured_privacy_policy_opens_behind_the_gate_and_only_as_an_https_address()
    {
        using var rig = InStep();
        var opened = new List<string>();
        // Replaces the opener, so addresses are collected in the list and no browser starts.
        rig.Host.Runtime.App.UrlOpener = uri => opened.Add(uri.AbsoluteUri);
        FrameRig.Menus.PrivacyPolicyUrl = "https://example.org/privacy";
        FrameRig.Menus.OpenPrivacyPolicyLink();
        // The call alone opens nothing; the address reaches the opener only once the gate has been
        // passed.
        Assert.Empty(opened);
        Parents.GateHand.Pass(rig.Host);
        FrameRig.Menus.PrivacyPolicyUrl = "file:///etc/passwd";
        FrameRig.Menus.OpenPrivacyPolicyLink();
        // Passing the gate does not help an address that is not https, so the list still holds
        // just the first one.
        Parents.GateHand.Pass(rig.Host);
        Assert.Equal(["https://example.org/privacy"], opened);
    }
}
