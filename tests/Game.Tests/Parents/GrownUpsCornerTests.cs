/*
 * Drives the grown-ups' corner through taps, drags and the back key in a headless game: the way in
 * through the parent gate, the settings, the ad choices, the photo album, starting again and the
 * credits. Most tests open the scene directly with Corner, and the one about the way in starts at
 * the home scene. Where something must survive a restart, two runs follow each other on the same
 * TempFolder, the first being disposed before the second starts. Checks look both at what is on
 * screen and at what lies behind it, such as preferences, audio channels, ad requests and the log.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Startup;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Parents;

public class GrownUpsCornerTests
{
    const string Card = GrownUpsCornerStage.CardPath + "/";
    const string Settings = Card + CornerPagesStage.SettingsName + "/";
    const string Album = Card + CornerPagesStage.AlbumName + "/";
    const string StartAgain = Card + CornerPagesStage.StartAgainName + "/";

    /// <summary>
    /// Starts a run in the corner and returns once input is no longer blocked and the level
    /// transition is inactive, so the first tap is not swallowed. Anything beforeStart writes to
    /// the preferences is there when the scene loads.
    /// </summary>
    static StartupRig Corner(TempFolder data, string region = "US", Action? beforeStart = null)
    {
        var run = new StartupRig(data.Path, StartupRig.Monday, region, start: GrownUpsCorner.SceneName, pictures: data.File("Pictures"), beforeStart: beforeStart);
        run.Host.RunUntil(() => !StartupRig.Blocked && !LevelTransition.Instance!.anim!.Object.ActiveSelf, 5);
        return run;
    }

    /// <summary>
    /// Looked up afresh on each use, because loading the scene again creates a new controller.
    /// </summary>
    static GrownUpsCorner Controller => SceneObject.FindComponent<GrownUpsCorner>()!;

    /// <summary>
    /// Reads the volume the audio system really uses, so a test can compare it with the saved
    /// setting.
    /// </summary>
    static float Level(string channel) => EngineRuntime.Current.GetSystem<AudioSystem>().ChannelVolume(channel);

    // Drags along a slider's groove to a fraction of its length.
    static void Slide(StartupRig run, string slider, float to)
    {
        var groove = SceneObject.Find(Settings + slider + "/Track")!.EnsureRectTransform();
        Span<Vector3> corners = stackalloc Vector3[4];
        groove.GetWorldCorners(corners);
        var from = run.Host.ScreenPointOf(Settings + slider + "/Track/Knob");
        // Corners 0 and 3 are the two ends of one long edge of the groove, so a fraction of 0.25
        // lands a quarter of the way along it.
        var target = Camera.WorldPointToScreen(Camera.Main, Vector3.Lerp(corners[0], corners[3], to));
        // Only X comes from the target. The finger keeps the knob's own height and the drag stays
        // level.
        run.Host.DragBetween(from, new Vector2(target.X, from.Y), 0.3);
    }

    [Fact]
    public void The_home_scene_reaches_the_corner_only_through_the_gate_and_the_shield_opens_the_games_own_privacy_text()
    {
        using var data = new TempFolder();
        using var run = new StartupRig(data.Path, StartupRig.Monday, start: SceneNames.HomeScene,
            beforeStart: () => Prefs.SetString(GameDataKeys.VremeIzlaska, StartupRig.Monday.ToString(System.Globalization.CultureInfo.CurrentCulture)));
        run.Host.RunUntil(() => !MenuManager.bFirstLoadMainScene && !StartupRig.Blocked, 5);
        run.Tap("Canvas/" + HomeSceneStage.ButtonGrownUpsName);
        // A wrong answer closes the gate without leading anywhere; the extra second would reveal a
        // scene change that starts late.
        GateHand.Miss(run.Host);
        run.Host.RunFor(1);
        Assert.Equal(SceneNames.HomeScene, run.Scene);

        run.Tap("Canvas/" + HomeSceneStage.ButtonPrivacyName);
        GateHand.Pass(run.Host);
        run.ArriveAt(GrownUpsCorner.SceneName);
        // The shield leads to the Privacy page rather than to the settings, and no address is
        // opened, since the text is part of the game.
        Assert.Equal(CornerPage.Privacy, Controller.Shown);
        Assert.Contains("Nothing is sent", SceneObject.Find(Card + CornerPagesStage.PrivacyName)!.GetComponentInChildren<Text>()!.Value);
        Assert.Empty(run.OpenedUrls);

        // The back key goes home, from where the corner opens at its settings.
        run.Host.Back();
        run.ArriveAt(SceneNames.HomeScene);
        run.Host.RunFor(2.1);
        run.Tap("Canvas/" + HomeSceneStage.ButtonGrownUpsName);
        GateHand.Pass(run.Host);
        run.ArriveAt(GrownUpsCorner.SceneName);
        // The corner was last left on its privacy page, so this also shows that the page is not
        // remembered between visits.
        Assert.Equal(CornerPage.Settings, Controller.Shown);
    }

    [Fact]
    public void Each_setting_is_saved_and_read_back_by_the_next_run()
    {
        using var data = new TempFolder();
        // The block ends the first run before the next one starts, so the second can know the
        // settings only from the data folder.
        using (var run = Corner(data))
        {
            Assert.False(GrownUpsSettings.RelaxedPlay);
            Slide(run, CornerPagesStage.MusicSliderName, 0.25f);
            Slide(run, CornerPagesStage.SoundSliderName, 0.6f);
            run.Tap(Settings + CornerPagesStage.RelaxedOffName);
            // The switch on screen is named after the present state. Tapping the "off" one turns
            // relaxed play on and puts the "on" one in its place; the help button goes the other
            // way.
            Assert.True(GrownUpsSettings.ShowHelpButton);
            run.Tap(Settings + CornerPagesStage.HelpOnName);
            Assert.NotNull(SceneObject.Find(Settings + CornerPagesStage.HelpOffName));
            // A drag ends on a pixel, not on an exact fraction, so the levels get a tolerance of
            // 0.05 to either side.
            Assert.InRange(Level(GrownUpsSettings.MusicChannel), 0.2f, 0.3f);
            Assert.InRange(Level(GrownUpsSettings.SoundChannel), 0.55f, 0.65f);
            Assert.NotNull(SceneObject.Find(Settings + CornerPagesStage.RelaxedOnName));
        }
        using (var next = Corner(data))
        {
            Assert.InRange(GrownUpsSettings.MusicVolume, 0.2f, 0.3f);
            Assert.InRange(GrownUpsSettings.SoundVolume, 0.55f, 0.65f);
            // Here equality is exact: the channel and the slider have to take over the saved
            // number itself, whatever the drag made of it.
            Assert.Equal(GrownUpsSettings.MusicVolume, Level(GrownUpsSettings.MusicChannel));
            Assert.Equal(GrownUpsSettings.SoundVolume, Level(GrownUpsSettings.SoundChannel));
            Assert.Equal(GrownUpsSettings.MusicVolume, SceneObject.Find(Settings + CornerPagesStage.MusicSliderName)!.GetComponent<VolumeSlider>()!.Value);
            Assert.True(GrownUpsSettings.RelaxedPlay);
            Assert.NotNull(SceneObject.Find(Settings + CornerPagesStage.RelaxedOnName));
            Assert.Null(SceneObject.Find(Settings + CornerPagesStage.RelaxedOffName));
            Assert.False(GrownUpsSettings.ShowHelpButton);
            Assert.Null(SceneObject.Find(Settings + CornerPagesStage.HelpOnName));

            // The home sound switch still silences both, whatever their levels.
            SoundManager.Instance!.MuteAllSounds();
            // Muting is separate from the channel levels, so a volume above zero must not let a
            // sound through.
            Assert.True(SoundManager.Instance.ButtonClick!.Mute);
        }
    }

    [Fact]
    public void Consent_answered_again_in_the_corner_is_saved_and_shapes_every_later_ad_request()
    {
        using var data = new TempFolder();
        using (var run = Corner(data, region: "EEA"))
        {
            // LastRequest is only read once an ad has loaded, because before that there may be no
            // request to look at.
            run.Host.RunUntil(() => AdsManager.iAdStatus == AdsStatus.Loaded, 5);
            Assert.False(run.Platform.Ads.LastRequest!.NonPersonalized);

            run.Tap(Settings + CornerPagesStage.AdChoicesName);
            var form = run.Platform.Consent.Form!;
            run.TapOverlay(form.DeclineButtonBounds.Center);
            Assert.Null(run.Platform.Consent.Form);
            Assert.False(run.Platform.Consent.Consented);
            Assert.Contains(CornerSettings.AdChoicesSavedLine, run.Log);
            // The file is read while the game still runs, so the answer has to be written at once
            // and not only on closing.
            Assert.Contains("\"Consented\":false", File.ReadAllText(data.File(ConsentPlatform.FileName)));

            // The ad already on hand was requested under the old answer. Only a new request can
            // show that the new answer is used.
            UseUpInterstitial();
            run.Host.RunFor(0.5);
            Assert.True(run.Platform.Ads.LastRequest!.NonPersonalized);
        }
        using (var next = Corner(data, region: "EEA"))
        {
            next.Host.RunUntil(() => AdsManager.iAdStatus == AdsStatus.Loaded, 5);
            // The first request of the new run already has to carry the refusal saved by the last
            // one; nobody has opened the form yet.
            Assert.True(next.Platform.Ads.LastRequest!.NonPersonalized);
            next.Tap(Settings + CornerPagesStage.AdChoicesName);
            next.TapOverlay(next.Platform.Consent.Form!.ConsentButtonBounds.Center);
            UseUpInterstitial();
            next.Host.RunFor(0.5);
            Assert.False(next.Platform.Ads.LastRequest!.NonPersonalized);
        }
    }

    // The interstitial on hand goes, so the ad manager asks for the next one.
    static void UseUpInterstitial()
    {
        // Destroying the ad comes first, so that LoadInterAd finds none on hand and has a reason
        // to send a request.
        AdsManager.Instance!.Interstitial_High_Ecpm!.Destroy();
        AdsManager.Instance.LoadInterAd();
    }

    [Fact]
    public void The_album_shows_the_saved_photos_newest_first_a_page_at_a_time_and_one_big()
    {
        using var data = new TempFolder();
        var folder = Directory.CreateDirectory(Path.Combine(data.File("Pictures"), "Lantern Kitchen")).FullName;
        // Ten tiny valid pictures, 4 by 3 pixels with four bytes each, dated a minute apart. The
        // highest number is the newest, whatever order the files are listed in.
        for (int i = 0; i < 10; i++)
        {
            var path = Path.Combine(folder, $"meal-{i:D2}.png");
            using (var file = File.Create(path)) PngEncoder.Write(file, 4, 3, new byte[4 * 3 * 4], bottomUp: true);
            File.SetLastWriteTimeUtc(path, new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc).AddMinutes(i));
        }
        File.WriteAllText(Path.Combine(folder, "broken.png"), "not a picture");
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "");
        // The unreadable picture gets the oldest date, so it sorts last and falls on the second
        // page.
        File.SetLastWriteTimeUtc(Path.Combine(folder, "broken.png"), new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        using var run = Corner(data);
        run.Tap(GrownUpsCornerStage.TabPath(CornerPage.Album));
        var album = SceneObject.FindComponent<PhotoAlbum>()!;
        // Ten meals and broken.png make 11. The text file is not counted, while a .png is listed
        // before anyone knows whether it can be read.
        Assert.Equal(11, album.Photos.Count);
        Assert.EndsWith("meal-09.png", album.Photos[0]);
        Assert.Equal(PhotoAlbum.PerPage, album.thumbnails.Count(t => t.Object.ActiveSelf));
        Assert.Null(SceneObject.Find(Album + "ButtonPrevious"));

        run.Tap(Album + "ButtonNext");
        // The second page holds what the full first page left over, meal-00 and broken.png: 11
        // less 9. The unreadable one keeps its place and is reported in the log.
        Assert.Equal(2, album.thumbnails.Count(t => t.Object.ActiveSelf));
        Assert.Contains(run.Log, l => l.Contains("broken.png is not a picture"));

        // Thumbnail 0 now means the first photo of the second page, meal-00, which is a real
        // picture and so has a sprite to show big.
        run.Tap(Album + CornerPagesStage.ThumbnailName + "0");
        Assert.True(album.IsBigViewOpen);
        Assert.NotNull(album.bigPicture!.Sprite);
        // The back key closes only the big view here; with none open it would leave the corner, as
        // the first test shows.
        run.Host.Back();
        Assert.False(album.IsBigViewOpen);
        Assert.Equal(GrownUpsCorner.SceneName, run.Scene);
        Assert.Empty(run.OpenedUrls);
    }

    [Fact]
    public void Start_again_clears_progress_only_after_the_second_yes_and_keeps_settings_and_a_valid_saved_state()
    {
        using var data = new TempFolder();
        // Progress and settings are written side by side before the start, so the test can tell
        // what is cleared from what is kept.
        using (var run = Corner(data, beforeStart: () =>
        {
            Prefs.SetString(GameDataKeys.Data1, "1;1;");
            Prefs.SetString("NoodleToppings", "1;1;1;1;");
            Prefs.SetInt(GameDataKeys.LevelReward, 4);
            Prefs.SetInt(GameDataKeys.AppStartedNumber, 5);
            Prefs.SetInt(GameDataKeys.AlreadyRated, 1);
            Prefs.SetInt(GameDataKeys.SoundOn, 0);
            Prefs.SetFloat(GameDataKeys.MusicVolume, 0.3f);
        }))
        {
            run.Tap(GrownUpsCornerStage.TabPath(CornerPage.StartAgain));
            run.Tap(StartAgain + CornerPagesStage.FirstYesName);
            // The first yes only leads to the second question, so the reward is still 4.
            Assert.Equal(4, Prefs.GetInt(GameDataKeys.LevelReward));
            run.Tap(StartAgain + CornerPagesStage.SecondYesName);
            Assert.Contains(FreshStart.DoneLine, run.Log);
            Assert.Null(SceneObject.Find(StartAgain + CornerPagesStage.SecondYesName));
        }
        // A second run has to load what the clearing left. The keys must still be gone, and the
        // log must show no unreadable data or exception.
        using var next = Corner(data);
        foreach (var gone in new[] { GameDataKeys.Data1, "NoodleToppings", GameDataKeys.LevelReward, GameDataKeys.AppStartedNumber })
            Assert.False(Prefs.HasKey(gone), gone);
        Assert.Equal((1, 0, 0.3f), (Prefs.GetInt(GameDataKeys.AlreadyRated), Prefs.GetInt(GameDataKeys.SoundOn), Prefs.GetFloat(GameDataKeys.MusicVolume)));
        Assert.DoesNotContain(next.Log, l => l.Contains("could not be read", StringComparison.Ordinal) || l.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void The_credits_show_the_build_s_version_and_every_shipped_licence_text_can_be_read_page_by_page()
    {
        using var data = new TempFolder();
        using var run = Corner(data);
        run.Tap(GrownUpsCornerStage.TabPath(CornerPage.Credits));
        var version = typeof(GameVersion).Assembly.GetName().Version!;
        Assert.Equal($"Version {version.Major}.{version.Minor}.{version.Build}",
            SceneObject.Find(Card + CornerPagesStage.CreditsName + "/" + CornerPagesStage.VersionName)!.GetComponent<Text>()!.Value);
        // The viewer is inactive until a licence is opened, so an ordinary search would miss it.
        var viewer = SceneObject.FindComponent<LicenceViewer>(includeInactive: true)!;
        for (int i = 0; i < ShippedWork.All.Count; i++)
        {
            // The buttons are numbered like ShippedWork.All, so work i has to open under button i.
            // Adding a work without a button fails here.
            run.Tap(Card + CornerPagesStage.CreditsName + "/" + CornerPagesStage.LicenceButtonName + i);
            Assert.True(viewer.IsOpen);
            Assert.StartsWith(Game.Texts.Of(ShippedWork.All[i].Name), viewer.title!.Value);
            // More than 100 characters means a real licence text was loaded and not just a
            // heading; the file name is shown if it was not.
            Assert.True(viewer.body!.Value.Length > 100, ShippedWork.All[i].File);
            run.Host.Back();
            Assert.False(viewer.IsOpen);
            run.Host.RunFor(2.1);
        }
        Assert.DoesNotContain(run.Log, l => l.StartsWith("Credits:"));
    }
}
