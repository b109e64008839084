using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>How a child takes an item out of a strip of drag items in an autoplay script: pull it down out of the strip, carry it over its target, and hold there until it is taken.</summary>
public static class DragMenuPlay
{
    /// <summary>Pulls the item at that plate path down and onto the object at the target path.</summary>
    public static IEnumerable<RawInput> Pull(Child child, string platePath, string targetPath)
    {
        foreach (var frame in child.WaitUntil(() => !Child.ClicksBlocked, what: "the clicks to be let through")) yield return frame;
        var item = SceneObject.Find(platePath)?.GetComponent<ScrollMenuDragItem>()
            ?? throw new InvalidOperationException($"Autoplay found no menu item at \"{platePath}\" in scene \"{Scenes.Active.Name}\"");
        var from = Child.ScreenPointOf(platePath);
        foreach (var frame in child.PressAt(from)) yield return frame;
        foreach (var frame in child.MoveToPoint(from - new Vector2(0f, Screen.Height * 2.5f * ScrollMenuDragItem.PullShare), 0.3f)) yield return frame;
        foreach (var frame in child.MoveTo(targetPath, 0.8f)) yield return frame;
        foreach (var frame in child.HoldUntil(() => item.bIskoriscen, what: "the item to land on its target")) yield return frame;
        foreach (var frame in child.Release()) yield return frame;
    }
}
