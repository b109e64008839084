using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Startup;

namespace LanternKitchen.Game.Tests.Texts;

/// <summary>The language chosen in the grown-ups' corner: spoken at once, saved, and spoken again by the next run.</summary>
[Collection(ProcessLanguage.Name)]
public class LanguageSettingTests
{
    const string Settings = GrownUpsCornerStage.CardPath + "/" + CornerPagesStage.SettingsName + "/";

    static StartupRig Corner(TempFolder data)
    {
        var run = new StartupRig(data.Path, StartupRig.Monday, start: GrownUpsCorner.SceneName);
        run.Host.RunUntil(() => !StartupRig.Blocked && !LevelTransition.Instance!.anim!.Object.ActiveSelf, 5);
        return run;
    }

    static string? FirstLabel => SceneObject.Find(Settings + "Label")?.GetComponent<Text>()?.Value;

    [Fact]
    public void A_language_chosen_in_the_corner_is_spoken_at_once_saved_and_spoken_by_the_next_run()
    {
        var before = StringTable.Process;
        try
        {
            using var data = new TempFolder();
            using (var run = Corner(data))
            {
                Assert.Equal("Music volume", FirstLabel);
                run.Tap(Settings + CornerPagesStage.LanguagesName + "/" + CornerPagesStage.LanguageButtonName(Language.ForCode("de")!));
                run.Host.RunUntil(() => FirstLabel == "Musiklautstärke", 5);
                run.ArriveAt(GrownUpsCorner.SceneName);

                Assert.Equal("Musiklautstärke", FirstLabel);
                Assert.Equal(CornerPage.Settings, SceneObject.FindComponent<GrownUpsCorner>()!.Shown);
                Assert.Equal("de", Prefs.GetString(SpokenLanguage.SettingKey, ""));
                Assert.Contains($"{CornerSettings.LanguageChosenLine} de", run.Log);

                // The gate built in English speaks German the next time it opens.
                GrownUpsCorner.Enter();
                Assert.Equal("Für Erwachsene", SceneObject.Find(ParentGateStage.PopUpPath + "/" + PopUpStages.BodyPath + "/HeaderHolder/TextHeader")!.GetComponent<Text>()!.Value);
                Assert.Contains("plus", ParentGate.Instance!.Question!.Text);
                Assert.DoesNotContain(" and ", ParentGate.Instance.Question.Text);
            }

            StringTable.Process = before;
            using var next = Corner(data);
            Assert.Equal("de", next.Host.Read(() => App.Strings.LanguageCode));
            Assert.Equal("Musiklautstärke", FirstLabel);
        }
        finally
        {
            StringTable.Process = before;
        }
    }
}
