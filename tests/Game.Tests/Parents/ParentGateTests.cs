/*
 * Tests the parent gate, which holds back an action until a grown-up solves a task. One theory
 * takes the ways out of the full game through StartupRig and compares the opened addresses before
 * and after passing. The storm and lock tests use the bare GateRig and call ParentGate.Request
 * directly, with GateHand answering rightly or wrongly. The last test needs no game at all and
 * examines the generated tasks.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Startup;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Parents;

public class ParentGateTests
{
    const string Store = "https://play.google.com/store/apps/details?id=com.lanternkitchen.game";

    /// <summary>
    /// Each case runs the same steps: Ask goes as far as the gate, two seconds pass with nothing
    /// opened, a second request is refused, and the right answer opens the first address once. A
    /// new way out needs a case here and a branch in Ask.
    /// </summary>
    [Theory]
    [InlineData("rate star")]
    [InlineData("privacy address")]
    [InlineData("interstitial install")]
    [InlineData("banner play")]
    [InlineData("album folder")]
    public void Every_way_out_of_the_game_opens_nothing_until_a_grown_up_passes_the_gate_and_then_exactly_once(string way)
    {
        using var data = new TempFolder();
        var pictures = data.File("Pictures");
        var album = Directory.CreateDirectory(Path.Combine(pictures, "Lantern Kitchen")).FullName;
        using var run = new StartupRig(data.Path, StartupRig.Monday, start: way == "album folder" ? GrownUpsCorner.SceneName : SceneNames.HomeScene, pictures: pictures,
            beforeStart: () => Prefs.SetString(GameDataKeys.VremeIzlaska, StartupRig.Monday.ToString(System.Globalization.CultureInfo.CurrentCulture)));
        run.Host.RunFor(2);
        run.Host.RunUntil(() => !StartupRig.Blocked, 5);

        string expected = Ask(run, way, album);
        Assert.True(GateHand.Gate.IsOpen);
        run.Host.RunFor(2);
        Assert.Empty(run.OpenedUrls);
        // A request made while the gate is open is dropped and returns false. It must not replace
        // the waiting one, which the expected address below confirms.
        Assert.False(ParentGate.OpenUrl("https://example.org/a-second-request"));
        Assert.Contains(ParentGate.DroppedLine, run.Log);

        GateHand.Pass(run.Host);
        Assert.Equal([expected], run.OpenedUrls);
        // Two more seconds would bring out a second opening that comes late.
        run.Host.RunFor(2);
        Assert.Single(run.OpenedUrls);
    }

    /// <summary>
    /// Does what a child would do to reach one way out, stopping where the gate opens, and returns
    /// the address that should open after passing.
    /// </summary>
    static string Ask(StartupRig run, string way, string album)
    {
        var ads = run.Platform.Ads;
        switch (way)
        {
            case "rate star":
                run.Tap("Canvas/" + Rate.ButtonRateName);
                run.Host.RunUntil(() => !StartupRig.Blocked, 2);
                run.Tap("Canvas/PopUps/PopUpRate/AnimationHolder/Body/ContentHolder/StarsHolder/StarBG4");
                return Store;
            case "privacy address":
                // With an address set, the shield asks to open that page through the gate instead
                // of leading to the corner's own privacy text.
                MenuManager.Instance!.PrivacyPolicyUrl = "https://example.org/privacy";
                run.Tap("Canvas/" + HomeSceneStage.ButtonPrivacyName);
                return "https://example.org/privacy";
            case "interstitial install":
                run.Host.RunUntil(() => AdsManager.iAdStatus == AdsStatus.Loaded, 5);
                AdsManager.Instance!.Show_Ad_Inter(null, false);
                run.Host.RunUntil(() => ads.Showing is CardAdView, 5);
                run.TapOverlay(((CardAdView)ads.Showing!).InstallButtonBounds.Center);
                // The ad closes at the tap itself, before the gate is answered, so it does not lie
                // over the pad.
                Assert.Null(ads.Showing);
                return AdArt.StoreAddress;
            case "banner play":
                run.Host.RunUntil(() => ads.Banners.Any(b => b.IsVisible), 5);
                run.TapOverlay(ads.BannerBounds(ads.Banners.First(b => b.IsVisible)).Center);
                return AdArt.StoreAddress;
            default:
                // The folder button sits on the album page, so its tab comes first. This case
                // starts in the corner for the same reason.
                run.Tap(GrownUpsCornerStage.TabPath(CornerPage.Album));
                run.Tap(GrownUpsCornerStage.CardPath + "/" + CornerPagesStage.AlbumName + "/" + CornerPagesStage.OpenFolderName);
                return new Uri(album).AbsoluteUri;
        }
    }

    [Fact]
    public void A_storm_of_ten_thousand_random_taps_never_passes_the_gate()
    {
        using var rig = new GateRig();
        var gate = GateHand.Gate;
        // The tasks and the taps both come from fixed seeds, so the storm runs the same way each
        // time and a failure can be repeated.
        gate.Dice = new Random(2027);
        var finger = new Random(11);
        var screen = rig.Host.Runtime.HeadlessScreenSize;
        int passes = 0, opened = 0;
        for (int tap = 0; tap < 10_000; tap++)
        {
            // The gate is asked for again whenever it has closed, so the taps keep meeting it.
            // Passes grows only if a right answer runs the action.
            if (!gate.IsOpen && ParentGate.Request(() => passes++)) opened++;
            var at = new Vector2(finger.NextSingle() * screen.X, finger.NextSingle() * screen.Y);
            rig.Host.PointerDown(at);
            rig.Host.PointerUp(at);
        }
        Assert.Equal(0, passes);
        Assert.Empty(rig.Opened);
        // The storm did reach the pad: it answered wrongly again and again and ran into the lock.
        Assert.True(rig.Host.LogLines.Count(l => l == ParentGate.MissedLine) >= 9);
        // A lock takes three misses in a row, so three locks fit the nine misses asked for above.
        // These lower bounds keep the test from succeeding merely because the taps hit nothing.
        Assert.True(rig.Host.LogLines.Count(l => l == ParentGate.LockedLine) >= 3);
        Assert.True(opened >= 20);
    }

    [Fact]
    public void Three_wrong_answers_in_a_row_lock_the_gate_for_a_minute_of_real_time_while_closing_it_is_no_wrong_answer()
    {
        using var rig = new GateRig();
        int launches = 0;
        // Asserts that the gate accepts the request, even when locked. The count rises only when
        // the action runs, so at the end it tells how many requests were passed.
        void Ask() => Assert.True(ParentGate.Request(() => launches++));

        Ask();
        GateHand.Miss(rig.Host);
        Ask();
        GateHand.WaitOpen(rig.Host);
        rig.Host.Back();
        Assert.False(GateHand.Gate.IsOpen);
        Ask();
        GateHand.WaitOpen(rig.Host);
        rig.Host.Tap(ParentGateStage.ClosePath);
        Assert.False(GateHand.Gate.IsOpen);
        Ask();
        GateHand.Miss(rig.Host);
        // Two misses so far, with the back key and the close button used between them. Closing
        // neither counts as a miss nor starts the count again, since the next miss is the third
        // and locks.
        Assert.False(GateHand.Gate.IsLocked);
        Ask();
        GateHand.Miss(rig.Host);
        Assert.True(GateHand.Gate.IsLocked);
        Assert.Single(rig.Host.LogLines, ParentGate.LockedLine);

        // Locked, even with game time stopped: the pop-up only says to wait, and has no pad.
        Time.Scale = 0f;
        Ask();
        rig.Host.RunFor(0.5);
        Assert.Null(GateHand.Gate.Question);
        Assert.Null(SceneObject.Find(ParentGateStage.PadPath));
        // Half a second has gone by and the message still says 60.
        Assert.Contains("Please wait 60 s", SceneObject.Find(ParentGateStage.PopUpPath + "/" + PopUpStages.MessageTextPath)!.GetComponent<Text>()!.Value);
        // This makes 59.5 seconds of waiting, still locked; the next second brings it to 60.5, and
        // the pop-up that is already open gets its question without a new request.
        rig.Host.RunFor(59);
        Assert.Null(GateHand.Gate.Question);
        rig.Host.RunFor(1);
        Assert.NotNull(GateHand.Gate.Question);
        GateHand.Pass(rig.Host);
        // Six requests were accepted, but only the last was answered rightly. The missed and the
        // closed ones must not run their actions later.
        Assert.Equal(1, launches);
    }

    [Fact]
    public void Each_task_is_new_has_a_three_digit_answer_and_puts_all_ten_keys_in_new_places()
    {
        // A fixed seed gives the same 400 tasks on each run, so the counts below cannot fail by
        // chance.
        var dice = new Random(5);
        var tasks = Enumerable.Range(0, 400).Select(_ => ParentGateQuestion.Next(dice)).ToList();
        Assert.All(tasks, t =>
        {
            Assert.Equal(3, t.AnswerDigits.Length);
            // Sorted, the slots have to give 0 to 9 exactly once each; a missing or doubled digit
            // could make an answer impossible to type.
            Assert.Equal(Enumerable.Range(0, 10), t.KeyAtSlot.Order());
            // The task must not contain its own answer in digits, or a child could simply copy it.
            Assert.DoesNotContain(t.AnswerDigits, t.Text);
        });
        Assert.True(tasks.Select(t => t.Text).Distinct().Count() > 350);
        // Ten keys can be laid out in 3,628,800 ways, so repeats among 400 are rare and over 390
        // have to differ. The tasks have fewer possibilities, hence the lower bound of 350 above.
        Assert.True(tasks.Select(t => string.Join(",", t.KeyAtSlot)).Distinct().Count() > 390);
    }
}
