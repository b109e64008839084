using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// Plays whole dishes as a child would, from wherever the game is: through the start-up to the home scene, the pick on
/// the selection, every scene of the dish's chain, and back to the selection; the ads and the consent form are dealt
/// with on the way.
/// </summary>
public static class DishAutoplay
{
    /// <summary>The dishes' short names, by dish number minus one.</summary>
    public static IReadOnlyList<string> Names => names;

    static readonly string[] names = ["noodles", "dumplings", "fortune", "dimsum", "springrolls"];

    // The consent form, the loading screen and the splash come before the home scene.
    const float StartupSeconds = 60f, SceneChangeSeconds = 30f;

    /// <summary>The dish number of a short name, or 0 when there is no such dish.</summary>
    public static int Number(string name) => Array.IndexOf(names, name) + 1;

    /// <summary>Every dish number, in order.</summary>
    public static IReadOnlyList<int> All => [.. Enumerable.Range(1, names.Length)];

    /// <summary>
    /// Plays the dishes one after another, each to its return to the selection, through one channel only; with
    /// <paramref name="copyHints"/> every scene that has a tutorial hand is played only by copying the hand.
    /// </summary>
    public static IEnumerable<RawInput> Play(Child child, IEnumerable<int> dishes, PlayChannel channel = PlayChannel.Mouse, bool copyHints = false)
    {
        var frames = OverlayPlay.Around(child, dishes.SelectMany(dish => Dish(child, dish, channel, copyHints)));
        return channel switch
        {
            PlayChannel.Keyboard => PadPlay.Keys(frames),
            PlayChannel.Gamepad => PadPlay.Gamepad(frames),
            _ => frames,
        };
    }

    static IEnumerable<RawInput> Dish(Child child, int dish, PlayChannel channel, bool copyHints)
    {
        var chain = RecipeChains.Of(dish);
        child.Dish = dish;
        int first = chain.ToList().FindIndex(link => link.Scene == Scenes.Active.Name);
        if (first < 0)
        {
            foreach (var f in child.WaitUntil(() => Scenes.Active.Name is SceneNames.HomeScene or SceneNames.SelectMiniGame, StartupSeconds, "the home scene")) yield return f;
            if (Scenes.Active.Name == SceneNames.HomeScene)
                foreach (var f in HomeSceneAutoplay.Play(child)) yield return f;
            foreach (var f in PlayScene(child, SceneNames.SelectMiniGame, copyHints: false)) yield return f;
            first = 0;
        }
        foreach (var step in chain.Skip(first))
            foreach (var f in channel == PlayChannel.Help ? ArriveAt(child, step.Scene).Concat(HelpPlay.Scene(child, step.Scene)) : PlayScene(child, step.Scene, copyHints)) yield return f;
        foreach (var f in ArriveAt(child, SceneNames.SelectMiniGame)) yield return f;
    }

    static IEnumerable<RawInput> PlayScene(Child child, string scene, bool copyHints) =>
        ArriveAt(child, scene).Concat(copyHints && TutorialHintTable.Row(scene).Count > 0 ? HintCopyPlay.Play(child) : Autoplay.For(scene)!(child));

    static IEnumerable<RawInput> ArriveAt(Child child, string scene) =>
        child.WaitUntil(() => Scenes.Active.Name == scene, SceneChangeSeconds, $"the scene \"{scene}\"");
}
