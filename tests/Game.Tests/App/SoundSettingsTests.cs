/*
 * Checks the settings panel together with the real sound manager: the marks must follow the
 * switches, and each button must change its switch, the saved values and the players. Host builds
 * a scene with both and loads it after the test has written its Prefs; the test then presses the
 * buttons in turn, each step starting from the state the last one left.
 */
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.AppFrame;

public class SoundSettingsTests
{
    static GameHost Host(Action beforeStart)
    {
        static void Stage(SceneBuilder b)
        {
            SoundManagerStage.Build(b);
            var canvas = b.Object("Canvas");
            canvas.AddComponent<Canvas>();
            UiObjects.CreateUi(SoundSettings.SoundMarkName, canvas).Object.AddComponent<Image>();
            UiObjects.CreateUi(SoundSettings.MusicMarkName, canvas).Object.AddComponent<Image>();
            canvas.AddComponent<SoundSettings>();
        }
        var host = new GameHost(new GameHostOptions { Catalog = new SceneCatalog().Add("Settings", Stage) });
        beforeStart();
        host.Runtime.LoadSceneNow("Settings");
        host.Step();
        return host;
    }

    /// <summary>
    /// An enabled mark means that the switch is off, so a saved sound value of 0 shows the sound
    /// mark.
    /// </summary>
    static bool Mark(string name) => SceneObject.Find(name)!.GetComponent<Image>()!.Enabled;

    static SoundSettings Panel => SceneObject.FindComponent<SoundSettings>()!;

    [Fact]
    public void The_marks_show_the_saved_switches_and_each_button_flips_its_own_and_saves_both()
    {
        using var host = Host(() => Prefs.SetInt(GameDataKeys.SoundOn, 0));
        var sound = SoundManager.Instance!;
        Assert.True(Mark(SoundSettings.SoundMarkName));
        Assert.False(Mark(SoundSettings.MusicMarkName));

        Panel.SoundOnOff();
        Assert.Equal(1, Prefs.GetInt(GameDataKeys.SoundOn));
        Assert.False(sound.ButtonClick!.Mute);
        // Sound is unmuted before the click plays, so switching on is itself heard.
        Assert.True(sound.ButtonClick.IsPlaying);
        Assert.False(Mark(SoundSettings.SoundMarkName));

        Panel.MusicOnOff();
        // Twelve frames let the music fade run out; until then the player still counts as playing.
        host.Step(12);
        Assert.Equal((0, 1), (Prefs.GetInt(GameDataKeys.MusicOn), Prefs.GetInt(GameDataKeys.SoundOn)));
        Assert.False(sound.gameplayMusic!.IsPlaying);
        Assert.True(Mark(SoundSettings.MusicMarkName));

        Panel.MusicOnOff();
        Assert.True(sound.gameplayMusic.IsPlaying);
        Assert.False(Mark(SoundSettings.MusicMarkName));

        Panel.SoundOnOff();
        // Switching sound off mutes the music player too, although the music switch stays on.
        Assert.True(sound.Coins!.Mute && sound.gameplayMusic.Mute);
        Assert.True(Mark(SoundSettings.SoundMarkName));
    }
}
