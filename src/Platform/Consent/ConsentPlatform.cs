using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Platform;

/// <summary>
/// The local consent platform: decides by region whether consent is needed, shows its two-answer form above the
/// game, and keeps the answer in its own file. Callbacks arrive through the main thread's queue.
/// </summary>
public sealed class ConsentPlatform : IConsentPlatform, IPlatformOverlay
{
    public const string FileName = "consent.json";

    readonly ConsentSettings settings;
    readonly ConsentStore store;
    readonly TimerQueue timers;
    readonly Action<Action> postToMain;
    ConsentStore.Saved? saved;
    bool underAge;

    public ConsentPlatform(ConsentSettings settings, string dataFolder, IPlatformClock clock, Action<Action>? postToMainThread = null)
    {
        this.settings = settings;
        store = new ConsentStore(Path.Combine(dataFolder, FileName));
        timers = new TimerQueue(clock);
        postToMain = postToMainThread ?? MainThread.Poster.Post;
        saved = store.Load();
    }

    public ConsentStatus Status { get; private set; } = ConsentStatus.Unknown;

    /// <summary>The saved answer: true consented, false declined, null never asked.</summary>
    public bool? Consented => saved?.Consented;

    /// <summary>The form on screen, if any.</summary>
    public ConsentFormView? Form { get; private set; }

    public string SavedStatePath => store.Path;

    public void Update(ConsentRequestParameters parameters, Action<FormError?> done)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        underAge = parameters.TagForUnderAgeOfConsent;
        timers.Schedule(settings.UpdateSeconds, () =>
        {
            if (settings.UpdateError != null)
            {
                Reply(done, new FormError(2, settings.UpdateError));
                return;
            }
            Status = !settings.RegionRequiresConsent ? ConsentStatus.NotRequired
                : saved != null ? ConsentStatus.Obtained
                : ConsentStatus.Required;
            Reply(done, null);
        });
    }

    public void LoadAndShowConsentFormIfRequired(Action<FormError?> dismissed)
    {
        if (Status == ConsentStatus.Unknown) { Reply(dismissed, new FormError(5, "The consent information was not updated before showing the form.")); return; }
        if (Status != ConsentStatus.Required) { Reply(dismissed, null); return; }
        if (settings.FormError != null) { Reply(dismissed, new FormError(3, settings.FormError)); return; }
        ShowForm(dismissed);
    }

    /// <summary>
    /// The privacy-options form: asks again whatever was answered before, wherever the player lives, and saves the
    /// new answer; the callback comes once it is given (or at once with the error).
    /// </summary>
    public void ShowPrivacyOptionsForm(Action<FormError?> dismissed)
    {
        if (settings.FormError != null) { Reply(dismissed, new FormError(3, settings.FormError)); return; }
        ShowForm(dismissed);
    }

    void ShowForm(Action<FormError?> dismissed)
    {
        if (Form != null) { Reply(dismissed, new FormError(4, "The consent form is already showing.")); return; }
        Form = new ConsentFormView(answer =>
        {
            Form = null;
            saved = new ConsentStore.Saved(answer, underAge, settings.Region, DateTimeOffset.UtcNow);
            store.Save(saved);
            if (Status != ConsentStatus.NotRequired) Status = ConsentStatus.Obtained;
            Reply(dismissed, null);
        });
    }

    /// <summary>Ads may be requested once consent is obtained (either answer: a refusal gets limited ads) or not required.</summary>
    public bool CanRequestAds() => Status is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    /// <summary>Forgets the saved answer so that the form asks again at the next update.</summary>
    public void Reset()
    {
        saved = null;
        Status = ConsentStatus.Unknown;
        store.Delete();
    }

    public void Update() => timers.Pump();

    public void DrawOverlay(DrawList list) => Form?.Draw(list);

    public bool HandlePointer(Vector2 viewportPos, bool down)
    {
        if (Form == null) return false;
        Form.HandlePointer(viewportPos, down);
        return true;
    }

    /// <summary>The form waits for one of its two answers; the back key does not dismiss it.</summary>
    public bool HandleBack() => Form != null;

    void Reply(Action<FormError?> callback, FormError? error) => postToMain(() => callback(error));
}
