/*
 * Checks the home scene's buttons, its rate-us pop-up and the back key in a run that starts
 * directly in that scene. Home saves an exit time of the same day so that no reward pop-up is due,
 * and Settle waits until the screen takes taps; each test does both before it touches anything.
 * RatePopUpShown goes one step further and opens the rate-us pop-up. Addresses the game opens are
 * collected in a list by the rig, and GateHand works the parent gate that stands before them.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Parents;

namespace LanternKitchen.Game.Tests.Startup;

public class HomeSceneTests
{
    const string ButtonRatePath = "Canvas/" + Rate.ButtonRateName;

    /// <summary>The home scene of a run that has seen today's reward already, so nothing covers it.</summary>
    static StartupRig Home(TempFolder data, Action? beforeStart = null) =>
        new(data.Path, StartupRig.Monday, start: SceneNames.HomeScene, beforeStart: () =>
        {
            // An exit on the same calendar day makes no reward due. It is written before the
            // caller's own callback, so a test can still replace it.
            Prefs.SetString(GameDataKeys.VremeIzlaska, StartupRig.Monday.ToString(System.Globalization.CultureInfo.CurrentCulture));
            beforeStart?.Invoke();
        });

    /// <summary>
    /// Both conditions count: before the first checks are made the screen may not be blocked yet,
    /// and afterwards the cover may still be up.
    /// </summary>
    static void Settle(StartupRig run) => run.Host.RunUntil(() => !MenuManager.bFirstLoadMainScene && !StartupRig.Blocked, 5);

    /// <summary>
    /// The caller owns the returned run and has to dispose it.
    /// </summary>
    static StartupRig RatePopUpShown(TempFolder data)
    {
        var run = Home(data);
        Settle(run);
        run.Tap(ButtonRatePath);
        // The stars can only be tapped once the block over the screen is lifted.
        run.Host.RunUntil(() => !StartupRig.Blocked, 2);
        Assert.True(StartupRig.RatePopUpOpen);
        return run;
    }

    /// <summary>
    /// Stars are numbered from 1 to 5.
    /// </summary>
    static bool StarLit(int i) => SceneObject.Find("Canvas/PopUps/" + Rate.StarPath(i))!.GetComponent<Image>()!.Enabled;

    [Fact]
    public void Four_stars_light_four_stars_open_the_store_page_and_the_rate_button_is_gone_for_good()
    {
        using var data = new TempFolder();
        // The block ends this run before the later one starts in the same folder, which then
        // stands for the next start of the app.
        using (var run = RatePopUpShown(data))
        {
            run.Tap("Canvas/PopUps/PopUpRate/AnimationHolder/Body/ContentHolder/StarsHolder/StarBG4");
            Assert.Equal([true, true, true, true, false], Enumerable.Range(1, 5).Select(StarLit));
            // The store page waits for the parent gate: nothing is opened until it is passed.
            Assert.Empty(run.OpenedUrls);
            GateHand.Pass(run.Host);
            Assert.Equal(["https://play.google.com/store/apps/details?id=com.lanternkitchen.game"], run.OpenedUrls);
            Assert.Null(SceneObject.Find(ButtonRatePath));

            // Only the first star tapped counts.
            SceneObject.Find("Canvas/PopUps/PopUpRate")!.GetComponent<Rate>()!.RateClicked(5);
            // The direct call above goes round the screen's input, so it is the pop-up itself that
            // has to ignore a second rating.
            Assert.False(StarLit(5));
            // Leaves time for the pop-up to close and for a second store page to open, if one were
            // coming.
            run.Host.RunFor(1.5);
            Assert.False(StartupRig.RatePopUpOpen);
            Assert.Single(run.OpenedUrls);
        }
        // Six starts would normally bring the pop-up. The rating saved by the first run is what
        // must hold it back, as only the start count is written here.
        using var later = Home(data, () => Prefs.SetInt(GameDataKeys.AppStartedNumber, 6));
        Settle(later);
        Assert.Null(SceneObject.Find(ButtonRatePath));
        Assert.False(StartupRig.RatePopUpOpen);
        Assert.Equal(1, Prefs.GetInt(GameDataKeys.AlreadyRated));
    }

    [Fact]
    public void No_thanks_closes_the_pop_up_and_never_asks_again_without_opening_the_store()
    {
        using var data = new TempFolder();
        using var run = RatePopUpShown(data);
        run.Tap("Canvas/PopUps/PopUpRate/AnimationHolder/Body/ButtonNoThanks");
        run.Host.RunFor(1);
        Assert.False(StartupRig.RatePopUpOpen);
        Assert.Empty(run.OpenedUrls);
        Assert.Null(SceneObject.Find(ButtonRatePath));
        // Looks in the file because the run has not quit: the refusal must be saved when the
        // button is pressed.
        Assert.Contains("\"alreadyRated\"", File.ReadAllText(Path.Combine(data.Path, "prefs.json")));
        Assert.Equal([EscapeButtonManager.ExitGame], EscapeButtonManager.EscapeButonFunctionStack);
    }

    [Fact]
    public void The_sound_button_switches_sound_and_music_off_and_on_with_its_two_pictures()
    {
        using var data = new TempFolder();
        using var run = Home(data);
        Settle(run);
        // The home scene's script sits on the main camera.
        var home = Camera.Main!.GetComponent<HomeScene>()!;
        var sound = SoundManager.Instance!;
        Assert.True(home.SoundOn!.Enabled);
        Assert.False(home.SoundOff!.Enabled);

        run.Tap("Canvas/" + HomeSceneStage.ButtonSoundName);
        // One button switches both settings: the pictures change places, and sound and music are
        // saved as 0 together.
        Assert.Equal((false, true), (home.SoundOn.Enabled, home.SoundOff.Enabled));
        Assert.Equal((0, 0), (Prefs.GetInt(GameDataKeys.SoundOn), Prefs.GetInt(GameDataKeys.MusicOn)));
        Assert.True(sound.ButtonClick!.Mute);
        // The screen is blocked for a short rest after each switch, so the second tap below lands
        // only after SoundButtonRest has passed.
        Assert.True(StartupRig.Blocked);
        run.Host.RunFor(HomeScene.SoundButtonRest);
        Assert.False(StartupRig.Blocked);
        // The click sound is muted at once, while the music is checked for having stopped only
        // after the rest.
        Assert.False(sound.gameplayMusic!.IsPlaying);

        run.Tap("Canvas/" + HomeSceneStage.ButtonSoundName);
        Assert.Equal((true, false), (home.SoundOn.Enabled, home.SoundOff.Enabled));
        Assert.Equal((1, 1), (Prefs.GetInt(GameDataKeys.SoundOn), Prefs.GetInt(GameDataKeys.MusicOn)));
        Assert.False(sound.ButtonClick.Mute);
        Assert.True(sound.gameplayMusic.IsPlaying);
    }

    [Fact]
    public void The_back_key_ends_the_app_and_the_exit_time_is_written_then_and_on_every_pause()
    {
        using var data = new TempFolder();
        using var run = Home(data);
        Settle(run);
        // Moves the device clock to about 09:31, so a newly written time differs from the 09:30
        // saved at the start.
        run.Host.RunFor(60);
        App.NotifyPause(true);
        Assert.Equal(StoredDate.Write(StartupRig.Monday.AddSeconds(run.Host.Runtime.Clock.RealTimeExact)),
            Prefs.GetString(GameDataKeys.VremeIzlaska));
        App.NotifyPause(false);

        run.Host.RunFor(60);
        // Taken before the key is pressed, because the exit time is written during the press.
        string expected = StoredDate.Write(StartupRig.Monday.AddSeconds(run.Host.Runtime.Clock.RealTimeExact));
        run.Host.Back();
        Assert.True(App.QuitRequested);
        // No pause is sent this time, so the time in the file comes from quitting.
        Assert.Contains(expected, File.ReadAllText(Path.Combine(data.Path, "prefs.json")));
    }

    [Fact]
    public void Play_pressed_twice_makes_one_scene_change_and_the_privacy_button_asks_a_grown_up_first()
    {
        using var data = new TempFolder();
        using var run = Home(data);
        Settle(run);
        run.Tap("Canvas/" + HomeSceneStage.ButtonPrivacyName);
        GateHand.WaitOpen(run.Host);
        // Closing the gate without passing it must open nothing and leave the scene as it is.
        run.Tap(ParentGateStage.ClosePath);
        run.Host.RunFor(0.5);
        Assert.Empty(run.OpenedUrls);
        Assert.Equal(SceneNames.HomeScene, run.Scene);

        int selections = 0;
        // Counts arrivals at the selection scene only; it is attached before the first press so
        // that none is missed.
        Scenes.Loaded += scene => selections += scene.Name == SceneNames.SelectMiniGame ? 1 : 0;
        var play = SceneObject.Find("Canvas/" + HomeSceneStage.ButtonPlayName)!.GetComponent<Button>()!;
        // Click is called on the button itself, so the second press, one frame later, reaches it
        // even if the screen no longer takes taps.
        play.Click();
        run.Host.Step();
        play.Click();
        run.ArriveAt(SceneNames.SelectMiniGame);
        // A second scene change would come after the first has finished, so the run goes on for a
        // while before counting.
        run.Host.RunFor(3);
        Assert.Equal(1, selections);
        Assert.DoesNotContain(run.Log, line => line.Contains("Exception", StringComparison.Ordinal));
    }
}
