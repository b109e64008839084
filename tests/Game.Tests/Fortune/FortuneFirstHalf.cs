using System.Numerics;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.Fortune;

/// <summary>What the tests of the first fortune-cookie scenes do with the scenes' rig.</summary>
static class FortuneFirstHalf
{
    /// <summary>Runs until the clicks are let through.</summary>
    public static void UntilReady(this NoodleRig rig, double seconds = 5) => rig.Host.RunUntil(() => rig.Read(() => !Child.ClicksBlocked), seconds);

    /// <summary>Plays the scene's autoplay to its tap on Next and runs until the scene after it is shown.</summary>
    public static void Play(this NoodleRig rig, string scene) => rig.Play(scene, RecipeChains.NextScene(scene));

    /// <summary>Drags the object at one path onto the object at another and rests there, as a child waits for an item to catch up, before letting go.</summary>
    public static void DragAndRest(this NoodleRig rig, string path, string toPath, double seconds = 0.5, double rest = 0.6)
    {
        var host = rig.Host;
        var from = host.ScreenPointOf(path);
        var to = host.ScreenPointOf(toPath);
        int steps = (int)Math.Ceiling(seconds * host.FramesPerSecond);
        host.PointerDown(from);
        for (int i = 1; i <= steps; i++) host.PointerMove(Vector2.Lerp(from, to, (float)i / steps));
        host.RunFor(rest);
        host.PointerUp(to);
    }
}
