using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// Eats the noodles: taps "Tap to eat!", then bites wherever food is left, starting from the bottom left and working
/// up, as fast as bites are taken; when the bowl is empty (or the time is up) it taps Next.
/// </summary>
public static class EatNoodlesAutoplay
{
    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        yield return child.WaitUntil(() => Scenes.Active.Name == RecipeChains.EatNoodles && Child.CanPress(EatingStage.TapButtonPath), what: "the tap-to-eat button");
        var scene = SceneObject.FindComponent<EatNoodlesScene>() ?? throw new InvalidOperationException("EatNoodles has no EatNoodlesScene");
        yield return child.Tap(EatingStage.TapButtonPath);
        while (true)
        {
            yield return child.WaitUntil(() => scene.bEnableEat || scene.IsOver, what: "the next bite");
            if (scene.IsOver || NextBite(scene) is not { } bite) break;
            yield return child.TapAt(bite);
        }
        yield return child.WaitUntil(() => Child.CanPress(EatingStage.NextPath), what: "the Next button");
        yield return child.Tap(EatingStage.NextPath);
    }

    /// <summary>A screen point whose bite takes the lowest, leftmost bit of food left; null when nothing is left.</summary>
    static Vector2? NextBite(BittenPictureScene scene)
    {
        if (scene.texCopy is not { } mask) return null;
        var values = mask.Values;
        for (int y = 0; y < mask.Height; y++)
        for (int x = 0; x < mask.Width; x++)
        {
            if (values[y * mask.Width + x] <= mask.SolidAbove) continue;
            // Up and to the right of that texel, still well inside the bite's dark centre.
            int cx = Math.Min(x + 10, mask.Width - 1), cy = Math.Min(y + 18, mask.Height - 1);
            return new Vector2((scene.pL + cx - 0.5f) / scene.screenScale, (scene.pB + cy - 0.5f) / scene.screenScale);
        }
        return null;
    }
}
