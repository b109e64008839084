using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>How a child takes an item out of a strip of drag items in an autoplay script: pull it out of the strip, carry it over its target, and hold there until it is taken.</summary>
public static class DragMenuPlay
{
    /// <summary>Pulls the item at that plate path out and onto the object at the target path.</summary>
    public static IEnumerable<RawInput> Pull(Child child, string platePath, string targetPath)
    {
        foreach (var frame in child.WaitUntil(() => !Child.ClicksBlocked, what: "the clicks to be let through")) yield return frame;
        var item = SceneObject.Find(platePath)?.GetComponent<ScrollMenuDragItem>()
            ?? throw new InvalidOperationException($"Autoplay found no menu item at \"{platePath}\" in scene \"{Scenes.Active.Name}\"");
        foreach (var frame in ScrollMenuPlay.PullOut(child, Child.ScreenPointOf(platePath), targetPath, 0.8f, 2.5f * ScrollMenuDragItem.PullShare)) yield return frame;
        foreach (var frame in child.HoldUntil(() => item.bIskoriscen, what: "the item to land on its target")) yield return frame;
        foreach (var frame in child.Release()) yield return frame;
    }
}
