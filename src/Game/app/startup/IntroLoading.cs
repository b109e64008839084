using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The loading scene (build position 1): shows itself for 3 s, then loads "Splash".</summary>
public sealed class IntroLoading : Behaviour
{
    public const float Seconds = 3f;

    protected override void Start() => StartRoutine(LoadSplash());

    IEnumerator LoadSplash()
    {
        yield return Wait.Seconds(Seconds);
        Scenes.Load(SceneNames.Splash);
    }
}
