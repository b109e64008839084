using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game;

/// <summary>The settings page's switches: relaxed play, and the advertising consent form asked again.</summary>
public sealed class CornerSettings : Behaviour
{
    public const string AdChoicesSavedLine = "Ad choices: the new answer is saved";

    public SceneObject? relaxedOn, relaxedOff;
    public Text? adChoicesNote;

    protected override void OnEnable() => ShowRelaxed();

    public void ToggleRelaxed()
    {
        SoundCalls.ButtonClick();
        GrownUpsSettings.RelaxedPlay = !GrownUpsSettings.RelaxedPlay;
        ShowRelaxed();
    }

    /// <summary>Shows the consent form again; its answer is kept by the consent platform and read by every later ad request.</summary>
    public void AdChoices()
    {
        SoundCalls.ButtonClick();
        if (PlatformServices.Current?.Consent is not { } consent)
        {
            ShowNote(GrownUpsTexts.AdChoicesUnavailable);
            return;
        }
        ShowNote(GrownUpsTexts.AdChoicesHint);
        consent.ShowPrivacyOptionsForm(error =>
        {
            if (error == null)
            {
                Log.Debug(AdChoicesSavedLine);
                return;
            }
            Log.Debug(error.ToString());
            ShowNote(GrownUpsTexts.AdChoicesUnavailable);
        });
    }

    void ShowNote(string text)
    {
        if (adChoicesNote.IsAlive()) adChoicesNote!.Value = text;
    }

    void ShowRelaxed()
    {
        bool on = GrownUpsSettings.RelaxedPlay;
        relaxedOn?.SetActive(on);
        relaxedOff?.SetActive(!on);
    }
}
