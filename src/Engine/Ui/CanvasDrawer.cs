/*
 * Passes itself to CanvasWalker, which calls back for masks and graphics. The context is held only
 * during one Draw. Entering a mask saves the previous clip, null for none, and leaving restores
 * it.
 */
namespace LanternKitchen.Engine;

/// <summary>Draws a canvas's graphics in order, pushing a clip for each mask.</summary>
internal sealed class CanvasDrawer : ICanvasVisitor
{
    readonly Stack<RectInt?> clips = new();
    DrawContext? context;

    public void Draw(Canvas canvas, DrawContext drawContext)
    {
        context = drawContext;
        // Masks still open when a walk throws are popped in the finally block, keeping PushClip
        // and PopClip paired.
        try { CanvasWalker.Walk(canvas, this); }
        finally
        {
            while (clips.Count > 0) LeaveMask();
            context.Alpha = 1f;
            context = null;
        }
    }

    public bool EnterMask(RectMask mask)
    {
        var rect = mask.ViewportRect(context!);
        var clip = context!.Clip is { } outer ? outer.Intersect(rect) : rect;
        // Returns before anything is pushed, so a false result must not be followed by LeaveMask.
        if (clip.IsEmpty) return false;
        clips.Push(context.Clip);
        context.Clip = clip;
        context.List.PushClip(rect);
        return true;
    }

    public void LeaveMask()
    {
        context!.Clip = clips.Pop();
        context.List.PopClip();
    }

    public void Visit(Graphic graphic, float alpha, bool blocksRaycasts)
    {
        if (alpha <= 0f) return;
        context!.Alpha = alpha;
        try { graphic.Draw(context); }
        catch (Exception e) { Log.Exception($"drawing {graphic}", e); }
    }
}
