using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// Eats the sweet dumplings: taps "Tap to eat!", takes the ladle by its handle and, finger still down, dips it into the
/// bowl from above for a dumpling and brings it to the mouth, one after another; when the bowl is empty (or the time is
/// up) it taps Next.
/// </summary>
public static class EatSweetDumplingsAutoplay
{
    public const string Scene = RecipeChains.EatSweetDumplings;

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        yield return child.WaitUntil(() => Scenes.Active.Name == Scene && Child.CanPress(EatingStage.TapButtonPath), what: "the tap-to-eat button");
        var scene = SceneObject.FindComponent<EatSweetDumplingsScene>() ?? throw new InvalidOperationException($"{Scene} has no EatSweetDumplingsScene");
        // The pop-up springs in before the picture is taken.
        yield return child.Wait(0.6f);
        yield return child.Snap("bowl-of-dumplings");
        yield return child.Tap(EatingStage.TapButtonPath);
        yield return child.WaitUntil(() => scene.IsOver || (scene.bEnableEat && scene.spoon is { bIskoriscen: false } && !Child.ClicksBlocked), what: "the ladle to be free");
        if (!scene.IsOver) yield return Spoonfuls(child, scene);
        yield return child.WaitUntil(() => Child.CanPress(EatingStage.NextPath), what: "the Next button");
        yield return child.Wait(0.5f);
        yield return child.Snap("bowl-eaten");
        yield return child.Tap(EatingStage.NextPath);
    }

    static IEnumerable<RawInput> Spoonfuls(Child child, EatSweetDumplingsScene scene)
    {
        var ladle = scene.spoon!;
        foreach (var frame in LadlePlay.Take(child, ladle)) yield return frame;
        for (int n = 0; !scene.IsOver && scene.dumplings.Length > 0; n++)
        {
            int left = scene.piecesLeft;
            foreach (var frame in LadlePlay.Scoop(child, ladle, scene.dumplings[0], () => scene.IsOver)) yield return frame;
            if (n == 0)
                foreach (var frame in child.Snap("spoonful")) yield return frame;
            foreach (var frame in LadlePlay.CarryTo(child, ladle, scene.EatPos!.Transform.Position, () => scene.IsOver || scene.piecesLeft < left)) yield return frame;
        }
        foreach (var frame in child.Release()) yield return frame;
    }
}
