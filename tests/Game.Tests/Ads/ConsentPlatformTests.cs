/*
 * Checks the consent platform on its own, without a game host: asking for the consent status,
 * showing and answering the form, and keeping the answer on disk. A Rig supplies a temporary
 * folder, a hand-moved clock and a queue for posted work, and each test calls the platform, steps
 * the rig, and then reads Replies, Status and Form. Replies arrive through the queue, so they can
 * be read after a Step. Opening the rig again stands for a restart, since a new platform starts on
 * the same folder.
 */
using System.Collections.Concurrent;
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Ads;

public class ConsentPlatformTests
{
    sealed class Rig : IDisposable
    {
        readonly ConcurrentQueue<Action> main = new();
        public readonly TempFolder Data = new();
        public readonly ManualClock Clock = new();
        public ConsentPlatform Consent = null!;
        public readonly List<string> Replies = [];

        public Rig(ConsentSettings settings) => Open(settings);

        /// <summary>
        /// Replaces the platform but keeps the folder, clock and list of replies, so a saved answer
        /// carries over and new replies follow the old ones.
        /// </summary>
        public void Open(ConsentSettings settings) => Consent = new ConsentPlatform(settings, Data.Path, Clock, main.Enqueue);

        /// <summary>
        /// The order matters: the clock moves first, Update then acts on the new time, and the
        /// queue is emptied last. The loop also runs work that queued work adds.
        /// </summary>
        public void Step(double s = 0)
        {
            Clock.Advance(s);
            Consent.Update();
            while (main.TryDequeue(out var w)) w();
        }

        /// <summary>
        /// Notes the bare label on success and "label: message" on an error, so one list shows
        /// order and outcome together.
        /// </summary>
        public Action<FormError?> Reply(string what) => e => Replies.Add(e == null ? what : $"{what}: {e.Message}");

        public void Dispose() => Data.Dispose();
    }

    [Theory]
    [InlineData("EEA", ConsentStatus.Obtained)]
    [InlineData("US", ConsentStatus.NotRequired)]
    public void The_privacy_options_form_asks_again_in_any_region_saves_the_new_answer_and_shows_once_at_a_time(string region, ConsentStatus after)
    {
        using var rig = new Rig(new ConsentSettings { Region = region });
        rig.Consent.Update(new ConsentRequestParameters(), rig.Reply("updated"));
        rig.Step(1);
        rig.Consent.ShowPrivacyOptionsForm(rig.Reply("answered"));
        // Refused because the first form is still up. Its error arrives before "answered", as the
        // first call replies when the form is closed.
        rig.Consent.ShowPrivacyOptionsForm(rig.Reply("second"));
        rig.Step();
        var form = rig.Consent.Form!;
        // A button needs both a press and a release on it, hence the two calls with the same
        // point.
        rig.Consent.HandlePointer(form.DeclineButtonBounds.Center, true);
        rig.Consent.HandlePointer(form.DeclineButtonBounds.Center, false);
        rig.Step();
        Assert.Equal(["updated", "second: The consent form is already showing.", "answered"], rig.Replies);
        Assert.Equal((false, after), (rig.Consent.Consented, rig.Consent.Status));
        // No Update follows, so the answer is read from the new platform as it stands right after
        // opening.
        rig.Open(new ConsentSettings { Region = region });
        Assert.False(rig.Consent.Consented);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_required_form_keeps_either_answer_in_its_own_file_and_does_not_ask_again(bool consent, bool expected)
    {
        using var rig = new Rig(new ConsentSettings { Region = "EEA" });
        rig.Consent.Update(new ConsentRequestParameters(), rig.Reply("updated"));
        rig.Step(1);
        Assert.Equal(ConsentStatus.Required, rig.Consent.Status);
        Assert.False(rig.Consent.CanRequestAds());

        rig.Consent.LoadAndShowConsentFormIfRequired(rig.Reply("closed"));
        rig.Step();
        var form = rig.Consent.Form!;
        Assert.NotNull(form);
        var frame = new DrawList();
        rig.Consent.DrawOverlay(frame);
        // A press beside the buttons is still taken by the form, which keeps it from whatever lies
        // below. It gives no answer: the replies checked later hold a single "closed".
        Assert.True(rig.Consent.HandlePointer(new(5, 5), true));
        rig.Consent.HandlePointer(new(5, 5), false);
        var button = consent ? form.ConsentButtonBounds : form.DeclineButtonBounds;
        rig.Consent.HandlePointer(button.Center, true);
        rig.Consent.HandlePointer(button.Center, false);
        rig.Step();

        Assert.Null(rig.Consent.Form);
        Assert.Equal(["updated", "closed"], rig.Replies);
        // True for both answers: declining also settles the question, and Consented alone tells
        // the two apart.
        Assert.True(rig.Consent.CanRequestAds());
        Assert.Equal(expected, rig.Consent.Consented);
        Assert.True(File.Exists(rig.Consent.SavedStatePath));

        rig.Open(new ConsentSettings { Region = "EEA" });
        rig.Consent.Update(new ConsentRequestParameters(), rig.Reply("again"));
        rig.Step(1);
        Assert.Equal(ConsentStatus.Obtained, rig.Consent.Status);
        // With an answer on file the call still replies, but no form comes up.
        rig.Consent.LoadAndShowConsentFormIfRequired(rig.Reply("no form"));
        rig.Step();
        Assert.Null(rig.Consent.Form);
        Assert.Equal(expected, rig.Consent.Consented);

        // The privacy options: forgetting the answer makes the form ask again, and the back key cannot skip it.
        rig.Consent.Reset();
        Assert.False(File.Exists(rig.Consent.SavedStatePath));
        rig.Consent.Update(new ConsentRequestParameters(), _ => { });
        rig.Step(1);
        rig.Consent.LoadAndShowConsentFormIfRequired(_ => { });
        rig.Step();
        // The form takes the back key, so nothing else acts on it, and stays open.
        Assert.True(rig.Consent.HandleBack());
        Assert.NotNull(rig.Consent.Form);
    }

    [Fact]
    public void Outside_the_regions_that_need_it_no_form_is_shown()
    {
        using var rig = new Rig(new ConsentSettings { Region = "US" });
        rig.Consent.Update(new ConsentRequestParameters(), rig.Reply("updated"));
        rig.Step(1);
        rig.Consent.LoadAndShowConsentFormIfRequired(rig.Reply("closed"));
        rig.Step();
        // The "closed" reply comes without an error although no form was shown, so a caller can
        // wait for it in any region.
        Assert.Equal(["updated", "closed"], rig.Replies);
        Assert.Equal(ConsentStatus.NotRequired, rig.Consent.Status);
        Assert.True(rig.Consent.CanRequestAds());
        Assert.False(rig.Consent.HandlePointer(new(5, 5), true));
    }

    [Fact]
    public void Scripted_failures_and_misuse_come_back_as_errors()
    {
        using var rig = new Rig(ConsentSettings.ForAdsProfile("offline"));
        // Called before any Update, so it must come back as an error. It is queued first and
        // therefore stands at index 0.
        rig.Consent.LoadAndShowConsentFormIfRequired(rig.Reply("early form"));
        rig.Consent.Update(new ConsentRequestParameters(), rig.Reply("updated"));
        rig.Step(1);
        Assert.StartsWith("early form: ", rig.Replies[0]);
        Assert.StartsWith("updated: Network error", rig.Replies[1]);
        Assert.False(rig.Consent.CanRequestAds());

        rig.Open(new ConsentSettings { FormError = "The form could not be loaded." });
        rig.Consent.Update(new ConsentRequestParameters(), _ => { });
        rig.Step(1);
        rig.Consent.LoadAndShowConsentFormIfRequired(rig.Reply("form"));
        rig.Step();
        // Read from the end, because the list still holds the two replies from before the rig was
        // opened again.
        Assert.Equal("form: The form could not be loaded.", rig.Replies[^1]);
    }

    [Fact]
    public void A_damaged_saved_answer_is_asked_again()
    {
        using var rig = new Rig(new ConsentSettings());
        File.WriteAllText(rig.Data.File(ConsentPlatform.FileName), "{ not json");
        // Opened again so that the platform starts with the damaged file in place; it must neither
        // throw nor treat the text as an answer.
        rig.Open(new ConsentSettings());
        rig.Consent.Update(new ConsentRequestParameters(), _ => { });
        rig.Step(1);
        Assert.Equal(ConsentStatus.Required, rig.Consent.Status);
    }
}
