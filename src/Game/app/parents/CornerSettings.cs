using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game;

/// <summary>The settings page's switches: relaxed play, the advertising consent form asked again, and the language.</summary>
public sealed class CornerSettings : Behaviour
{
    public const string AdChoicesSavedLine = "Ad choices: the new answer is saved";
    public const string LanguageChosenLine = "Language chosen in the grown-ups' corner:";

    public SceneObject? relaxedOn, relaxedOff, helpOn, helpOff;
    public Text? adChoicesNote;

    protected override void OnEnable()
    {
        ShowSwitch(relaxedOn, relaxedOff, GrownUpsSettings.RelaxedPlay);
        ShowSwitch(helpOn, helpOff, GrownUpsSettings.ShowHelpButton);
    }

    public void ToggleRelaxed() => ShowSwitch(relaxedOn, relaxedOff, GrownUpsSettings.RelaxedPlay = Toggled(GrownUpsSettings.RelaxedPlay));

    public void ToggleHelpButton() => ShowSwitch(helpOn, helpOff, GrownUpsSettings.ShowHelpButton = Toggled(GrownUpsSettings.ShowHelpButton));

    static bool Toggled(bool value)
    {
        SoundCalls.ButtonClick();
        return !value;
    }

    /// <summary>Shows the consent form again; its answer is kept by the consent platform and read by every later ad request.</summary>
    public void AdChoices()
    {
        SoundCalls.ButtonClick();
        if (PlatformServices.Current?.Consent is not { } consent)
        {
            ShowNote(Texts.Of(Phrase.AdChoicesUnavailable));
            return;
        }
        ShowNote(Texts.Of(Phrase.AdChoicesHint));
        consent.ShowPrivacyOptionsForm(error =>
        {
            if (error == null)
            {
                Log.Debug(AdChoicesSavedLine);
                return;
            }
            Log.Debug(error.ToString());
            ShowNote(Texts.Of(Phrase.AdChoicesUnavailable));
        });
    }

    /// <summary>
    /// Saves the grown-ups' language and speaks it at once: the corner is built again, so every word and picture on it
    /// is in the new language.
    /// </summary>
    public void ChooseLanguage(Language language)
    {
        SoundCalls.ButtonClick();
        if (language == Texts.Language) return;
        Prefs.SetString(SpokenLanguage.SettingKey, language.Code);
        Prefs.Save();
        SpokenLanguage.Use(Runtime, language);
        Log.Debug($"{LanguageChosenLine} {language.Code}");
        GrownUpsCorner.GoTo(CornerPage.Settings);
    }

    void ShowNote(string text)
    {
        if (adChoicesNote.IsAlive()) adChoicesNote!.Value = text;
    }

    // An on/off switch is two buttons in one place, the one that shows the saved value.
    static void ShowSwitch(SceneObject? on, SceneObject? off, bool value)
    {
        on?.SetActive(value);
        off?.SetActive(!value);
    }
}
