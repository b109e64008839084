using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Dumplings;

namespace LanternKitchen.Game;

/// <summary>
/// Makes the dumpling dough: pulls the strawberry syrup down onto the dough, kneads it with big swings down and up
/// until it is ready, then pulls the cleaver down through the log three times and taps Next.
/// </summary>
public static class SweetDumplingsDoughAutoplay
{
    public const string Scene = RecipeChains.SweetDumplingsDough;

    /// <summary>The bottle the child takes (item index from 0): strawberry.</summary>
    public const int Flavor = 0;

    const string Kitchen = "Canvas/" + SweetDumplingsDoughStage.Kitchen + "/";
    const string Next = StepFrame.CanvasName + "/" + StepFrame.ButtonNextName;

    /// <summary>How far a swing goes from where the drag began, as a share of the screen height (8 % counts).</summary>
    const float Swing = 0.12f;

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        yield return child.WaitUntil(() => At(0), what: "the syrup bottles");
        // The strip slides down while the scene is uncovered.
        yield return child.Wait(0.8f);
        yield return child.Snap("syrup-bottles");
        yield return DragMenuPlay.Pull(child, StepFrame.CanvasName + "/" + DragMenuStage.PlatePath(Flavor + 1), Kitchen + SweetDumplingsDoughStage.FlavorTarget);
        yield return child.Wait(1.6f);
        yield return child.Snap("pouring-syrup");
        yield return child.WaitUntil(() => At(1) && Kneading is { bEnableDrag: true, Enabled: true }, what: "the dough to knead");
        yield return child.Snap("flavoured-dough");
        yield return Knead(child);
        yield return child.WaitUntil(() => Knife.bEnableDrag && Cutting is { bMoveKnife: true }, what: "the cleaver");
        yield return child.Snap("dough-log");
        for (int cut = 1; cut < SweetDumplingsDoughStage.Parts; cut++)
        {
            yield return child.WaitUntil(() => Knife.bEnableDrag && Cutting is { bMoveKnife: true } && !Child.ClicksBlocked, what: $"the cleaver over cut {cut}");
            yield return Cut(child, cut);
        }
        yield return child.WaitUntil(() => Child.CanPress(Next), what: "the Next button");
        yield return child.Wait(0.8f);
        yield return child.Snap("dough-cut");
        yield return child.Tap(Next);
    }

    /// <summary>Presses on the dough and swings the finger down and up past the counting line until the dough is ready.</summary>
    static IEnumerable<RawInput> Knead(Child child)
    {
        var middle = Child.ScreenPointOf(Kitchen + SweetDumplingsDoughStage.DoughKnead);
        var swing = new Vector2(0f, Screen.Height * Swing);
        foreach (var frame in child.PressAt(middle)) yield return frame;
        for (int stroke = 0; Kneading is { kneedCount: < KneadDoughScript.Swings }; stroke++)
        {
            foreach (var frame in child.MoveToPoint(stroke % 2 == 0 ? middle - swing : middle + swing, 0.3f)) yield return frame;
            if (stroke == 7)
                foreach (var frame in child.Snap("kneading")) yield return frame;
            if (stroke > 60) throw new TimeoutException("Autoplay swung 60 times and the dough never got kneaded");
        }
        foreach (var frame in child.Release()) yield return frame;
    }

    /// <summary>Takes the cleaver by its blade and pulls it down through the dough until the cut is made.</summary>
    static IEnumerable<RawInput> Cut(Child child, int cut)
    {
        var blade = Child.ScreenPointOf(Cutting!.knife!.FullPath);
        var line = Cutting.startPos.Y - Cutting.endPos.Y;
        float pixels = (Camera.WorldPointToScreen(Camera.Main, Vector3.Zero) - Camera.WorldPointToScreen(Camera.Main, new Vector3(0f, line, 0f))).Length();
        foreach (var frame in child.PressAt(blade)) yield return frame;
        var bottom = blade - new Vector2(0f, pixels / Knife.Reach * 1.3f);
        foreach (var frame in child.MoveToPoint(bottom, 0.6f)) yield return frame;
        // The cut is looked at as the finger moves: at the bottom it keeps pressing down a little until the knife is through.
        for (int nudge = 1; Cutting.cutNo <= cut; nudge++)
        {
            if (nudge > 300) throw new TimeoutException($"Autoplay pressed the cleaver down for 300 frames and cut {cut} never went through");
            foreach (var frame in child.MoveToPoint(bottom - new Vector2(0f, nudge % 2), 0f)) yield return frame;
        }
        if (cut == 2)
            foreach (var frame in child.Snap("cutting")) yield return frame;
        foreach (var frame in child.Release()) yield return frame;
    }

    static SweetDumplingsDoughScene? Controller => SceneObject.FindComponent<SweetDumplingsDoughScene>();

    static KneadDoughScript? Kneading => SceneObject.FindComponent<KneadDoughScript>();

    static CutScript? Cutting => SceneObject.FindComponent<CutScript>();

    static bool At(int phase) => Scenes.Active.Name == Scene && Controller?.phase == phase && !Child.ClicksBlocked;
}
