using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// How a child eats a bitten-picture dish in an autoplay script: taps "Tap to eat!", then bites wherever food is left,
/// from the top of the heap down, as fast as bites are taken; at the end saves the photo of the dish and taps Next.
/// Pictures are asked for at the pop-up, after the first bites, at half eaten and on the end panel.
/// </summary>
public static class BittenPicturePlay
{
    const int FirstBites = 3;
    const string GallerySavedLine = "Picture saved to ";

    /// <summary>Waits for the tap-to-eat button of the scene and taps it.</summary>
    public static IEnumerable<RawInput> TapToEat(Child child, string scene)
    {
        foreach (var f in child.WaitUntil(() => Scenes.Active.Name == scene && Child.CanPress(EatingStage.TapButtonPath), what: "the tap-to-eat button")) yield return f;
        foreach (var f in child.Snap("tap-to-eat")) yield return f;
        foreach (var f in child.Tap(EatingStage.TapButtonPath)) yield return f;
    }

    /// <summary>Bites until the dish is eaten or the time is up.</summary>
    public static IEnumerable<RawInput> Bites(Child child)
    {
        var scene = SceneObject.FindComponent<BittenPictureScene>() ?? throw new InvalidOperationException($"{Scenes.Active.Name} has no bitten picture");
        bool halfShot = false;
        for (int bites = 0; ; bites++)
        {
            foreach (var f in child.WaitUntil(() => scene.bEnableEat || scene.IsOver, what: "the next bite")) yield return f;
            if (bites == FirstBites) foreach (var f in child.Snap("first-bites")) yield return f;
            if (!halfShot && scene.texCopy is { FractionLeft: < 0.5f })
            {
                halfShot = true;
                foreach (var f in child.Snap("half-eaten")) yield return f;
            }
            if (scene.IsOver || NextBite(scene) is not { } bite) yield break;
            foreach (var f in child.TapAt(bite)) yield return f;
        }
    }

    /// <summary>On the end panel: saves the dish's photo where the game is drawn, then taps Next.</summary>
    public static IEnumerable<RawInput> SavePhotoAndLeave(Child child)
    {
        foreach (var f in child.WaitUntil(() => Child.CanPress(EatingStage.NextPath) && Child.CanPress(EatingStage.SavePhotoPath), what: "the end panel's buttons")) yield return f;
        // The save-photo button pops in.
        foreach (var f in child.Wait(0.6f)) yield return f;
        foreach (var f in child.Snap("end-panel")) yield return f;
        if (GameIsDrawn)
        {
            // The gallery saves in the background; the photo is safe once it has answered.
            string? answer = null;
            Action<string> heard = line =>
            {
                if (line.StartsWith(GallerySavedLine, StringComparison.Ordinal) || line == CaptureImage.SaveFailedLine) answer = line;
            };
            Log.LineWritten += heard;
            try
            {
                foreach (var f in child.Tap(EatingStage.SavePhotoPath)) yield return f;
                foreach (var f in child.WaitUntil(() => answer != null, what: "the gallery to save the photo")) yield return f;
            }
            finally
            {
                Log.LineWritten -= heard;
            }
        }
        foreach (var f in child.WaitUntil(() => Child.CanPress(EatingStage.NextPath), what: "the Next button")) yield return f;
        foreach (var f in child.Tap(EatingStage.NextPath)) yield return f;
    }

    // Where nothing is drawn (a headless run) the photo would be blank: it is not filed in the player's pictures.
    static bool GameIsDrawn => EngineRuntime.Current.Window != null;

    /// <summary>
    /// Where to bite next: the first place, going row by row from the top, of a honeycomb of bites that covers the whole
    /// picture and still has food under it; then whatever crumbs are left. Null when nothing is left.
    /// </summary>
    static Vector2? NextBite(BittenPictureScene scene)
    {
        if (scene.texCopy is not { } mask) return null;
        // The bite test takes taps strictly inside the picture's edges.
        int maxX = Math.Max(1, scene.pR - scene.pL - 1), maxY = Math.Max(1, scene.pT - scene.pB - 1);
        Vector2 Screen(int x, int y) => new((scene.pL + Math.Clamp(x, 1, maxX) - 0.5f) / scene.screenScale, (scene.pB + Math.Clamp(y, 1, maxY) - 0.5f) / scene.screenScale);

        int row = 0;
        for (float y = mask.Height - Reach * 0.5f; y > -Reach; y -= Reach * 1.5f, row++)
            for (float x = row % 2 * Reach * 0.866f; x < mask.Width + Reach; x += Reach * 1.732f)
                if (FoodWithin(mask, (int)x, (int)y)) return Screen((int)x, (int)y);

        for (int y = mask.Height - 1; y >= 0; y--)
        for (int x = 0; x < mask.Width; x++)
            if (IsFood(mask, x, y)) return Screen(x + 10, y - 18);
        return null;
    }

    /// <summary>Mask texels a bite surely clears around its centre.</summary>
    const float Reach = 22f;

    static bool FoodWithin(MaskTexture mask, int cx, int cy)
    {
        int r = (int)Reach;
        for (int y = Math.Max(0, cy - r); y <= Math.Min(mask.Height - 1, cy + r); y++)
        for (int x = Math.Max(0, cx - r); x <= Math.Min(mask.Width - 1, cx + r); x++)
            if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r && IsFood(mask, x, y)) return true;
        return false;
    }

    static bool IsFood(MaskTexture mask, int x, int y) => mask.IsFood(y * mask.Width + x);
}
