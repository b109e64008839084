using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>"Splash": counts this start of the app (for the rate-us pop-up), shows the title for 6 s, then loads the home scene.</summary>
public sealed class SplashScene : Behaviour
{
    public const float Seconds = 6f;

    public string sceneToLoad = "";

    /// <summary>The start count of this run.</summary>
    public int appStartedNumber;

    protected override void Start()
    {
        sceneToLoad = SceneNames.HomeScene;
        appStartedNumber = Prefs.HasKey(GameDataKeys.AppStartedNumber) ? (int)Math.Min(int.MaxValue, GameDataKeys.Count(GameDataKeys.AppStartedNumber) + 1L) : 1;
        // No save here: the store saves when the app ends.
        Prefs.SetInt(GameDataKeys.AppStartedNumber, appStartedNumber);
        StartRoutine(nameof(LoadScene));
    }

    IEnumerator LoadScene()
    {
        yield return Wait.Seconds(Seconds);
        Scenes.Load(sceneToLoad);
    }
}
