namespace LanternKitchen.Game;

/// <summary>
/// What a touch on an <see cref="ItemAction"/> does: the stage gives each action the behaviour its kind selects. The
/// press comes only while the action is armed; a drag begin comes whatever the action's state.
/// </summary>
public abstract class ItemTouch
{
    /// <summary>The action's object has woken: the place to remember where it started.</summary>
    public virtual void Attached(ItemAction action) { }

    public abstract void Pressed(ItemAction action);

    public virtual void DragBegan(ItemAction action) { }
}
