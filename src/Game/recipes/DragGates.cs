namespace LanternKitchen.Game;

/// <summary>The values of the app-wide drag gates for a phase.</summary>
/// <param name="OneItemEnabledNo">Which <see cref="DragItem"/> may be dragged: −1 any, else its item number.</param>
/// <param name="ScrollMenuDrag">Whether scroll-menu items may be pulled out.</param>
public readonly record struct DragGates(int OneItemEnabledNo, bool ScrollMenuDrag)
{
    /// <summary>Every item may be dragged.</summary>
    public static DragGates Open => new(-1, true);

    /// <summary>Sets the app-wide gates to these values.</summary>
    public void Apply()
    {
        DragItem.OneItemEnabledNo = OneItemEnabledNo;
        ScrollMenuDragItem.bEnableDrag = ScrollMenuDrag;
    }
}
