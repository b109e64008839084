namespace LanternKitchen.Engine;

/// <summary>What a walk over a canvas does at masks and graphics.</summary>
internal interface ICanvasVisitor
{
    /// <summary>Entering a masked subtree; false skips it.</summary>
    bool EnterMask(RectMask mask);
    void LeaveMask();

    /// <summary>A live graphic, with the product of its groups' alphas and whether they all let the pointer through to it.</summary>
    void Visit(Graphic graphic, float alpha, bool blocksRaycasts);
}

/// <summary>Visits a canvas's graphics in hierarchy order (parents before children, siblings in order), stopping at nested canvases.</summary>
internal static class CanvasWalker
{
    public static void Walk<T>(Canvas canvas, T visitor) where T : ICanvasVisitor => Node(canvas.Object, visitor, 1f, true, top: true);

    static void Node<T>(SceneObject o, T visitor, float alpha, bool blocks, bool top) where T : ICanvasVisitor
    {
        if (!o.ActiveInHierarchy) return;
        RectMask? mask = null;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas when !top: return;
                case CanvasGroup { IsActiveAndEnabled: true } g:
                    alpha *= g.Alpha;
                    blocks &= g.BlocksRaycasts;
                    break;
                case RectMask { IsActiveAndEnabled: true } m:
                    mask = m;
                    break;
            }
        }
        if (mask != null && !visitor.EnterMask(mask)) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } g) visitor.Visit(g, alpha, blocks);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Node(children[i], visitor, alpha, blocks, top: false);
        if (mask != null) visitor.LeaveMask();
    }
}
