/*
 * Two ways of choosing the language are followed here: a tap on a button in the corner scene, and
 * a choice already saved when a host starts. The first test runs the scene twice on one data
 * folder, so the second run can know the choice only from what the first one saved. The second
 * test calls SpokenLanguage.Start directly, with and without a launch option. Both depend on
 * StringTable.Process, which the whole process shares and which must not be left changed.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Startup;

namespace LanternKitchen.Game.Tests.Texts;

/// <summary>The language chosen in the grown-ups' corner: spoken at once, saved, and spoken again by the next run.</summary>
[Collection(ProcessLanguage.Name)]
public class LanguageSettingTests
{
    const string Settings = GrownUpsCornerStage.CardPath + "/" + CornerPagesStage.SettingsName + "/";

    /// <summary>
    /// Waits up to 5 seconds until input is no longer blocked and the transition's object is
    /// inactive, so that a tap made next reaches the corner.
    /// </summary>
    static StartupRig Corner(TempFolder data)
    {
        var run = new StartupRig(data.Path, StartupRig.Monday, start: GrownUpsCorner.SceneName);
        run.Host.RunUntil(() => !StartupRig.Blocked && !LevelTransition.Instance!.anim!.Object.ActiveSelf, 5);
        return run;
    }

    /// <summary>
    /// Gives null while the label is absent, so a wait can poll it across a scene change without
    /// throwing.
    /// </summary>
    static string? FirstLabel => SceneObject.Find(Settings + "Label")?.GetComponent<Text>()?.Value;

    [Fact]
    public void A_language_chosen_in_the_corner_is_spoken_at_once_saved_and_spoken_by_the_next_run()
    {
        using var data = new TempFolder();
        using (var run = Corner(data))
        {
            Assert.Equal("Music volume", FirstLabel);
            run.Tap(Settings + CornerPagesStage.LanguagesName + "/" + CornerPagesStage.LanguageButtonName(Language.ForCode("de")!));
            run.Host.RunUntil(() => FirstLabel == "Musiklautstärke", 5);
            run.ArriveAt(GrownUpsCorner.SceneName);

            Assert.Equal(CornerPage.Settings, SceneObject.FindComponent<GrownUpsCorner>()!.Shown);
            Assert.Equal("de", Prefs.GetString(SpokenLanguage.SettingKey, ""));
            Assert.Contains($"{CornerSettings.LanguageChosenLine} de", run.Log);

            // The gate built in English speaks German the next time it opens.
            GrownUpsCorner.Enter();
            Assert.Equal("Für Erwachsene", SceneObject.Find(ParentGateStage.PopUpPath + "/" + PopUpStages.BodyPath + "/HeaderHolder/TextHeader")!.GetComponent<Text>()!.Value);
            Assert.StartsWith("Tippe das Ergebnis von ", ParentGate.Instance!.Question!.Text);
        }

        // A headless run's choice is its own: the process, and so the next run, started in English.
        Assert.NotEqual("de", StringTable.Process.LanguageCode);
        using var next = Corner(data);
        Assert.Equal("de", next.Host.Read(() => App.Strings.LanguageCode));
        Assert.Equal("Musiklautstärke", FirstLabel);
    }

    [Theory]
    [InlineData(false, "ja")]
    [InlineData(true, "en")]
    public void At_start_the_saved_choice_speaks_over_the_desktop_but_not_over_the_launch_option(bool launchOptionChose, string spoken)
    {
        using var data = new TempFolder();
        using (var first = new GameHost(new GameHostOptions { DataFolder = data.Path }))
        {
            first.Runtime.Prefs.SetString(SpokenLanguage.SettingKey, "ja");
            // Written out before this host is disposed, since the second host reads the choice
            // from the folder.
            first.Runtime.Prefs.Save();
        }
        var before = StringTable.Process;
        // Fixes the starting language, so "en" in the launch option case means that the saved "ja"
        // was passed over.
        StringTable.Process = Game.Texts.English;
        try
        {
            using var host = new GameHost(new GameHostOptions { DataFolder = data.Path });
            SpokenLanguage.Start(host.Runtime, launchOptionChose);
            Assert.Equal(spoken, host.Runtime.App.Strings.LanguageCode);
        }
        finally
        {
            StringTable.Process = before;
        }
    }
}
