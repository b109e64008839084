using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// How a child handles a ladle (the shared <see cref="Spoon"/>) in an autoplay script: held by its handle with the finger
/// down throughout, its bowl is brought in over the pot's opening, dipped onto a dumpling, lifted out again and carried
/// to where the dumpling goes.
/// </summary>
public static class LadlePlay
{
    /// <summary>Puts the finger on the handle and moves it a little, so that the drag has begun.</summary>
    public static IEnumerable<RawInput> Take(Child child, Spoon ladle)
    {
        var handle = Child.ScreenPointOf(ladle.Object.FullPath);
        foreach (var frame in child.PressAt(handle)) yield return frame;
        foreach (var frame in child.MoveToPoint(handle + new Vector2(0f, 16f), 0.1f)) yield return frame;
        foreach (var frame in child.HoldUntil(() => ladle.bDrag, what: "the ladle in the hand")) yield return frame;
    }

    /// <summary>Dips the bowl into the pot from above onto the item and lifts it out again with the item in it.</summary>
    public static IEnumerable<RawInput> Scoop(Child child, Spoon ladle, SceneObject item, Func<bool> stop)
    {
        foreach (var frame in OverTheOpening(child, ladle)) yield return frame;
        foreach (var frame in child.MoveToPoint(FingerFor(ladle, item.Transform.Position), 0.35f)) yield return frame;
        foreach (var frame in child.HoldUntil(() => stop() || ladle.activeItem == item, what: $"{item.Name} in the ladle")) yield return frame;
        foreach (var frame in child.MoveToPoint(FingerFor(ladle, Above(ladle)), 0.3f)) yield return frame;
    }

    /// <summary>Carries the bowl to a place and holds it there until the scene says what it carried has arrived.</summary>
    public static IEnumerable<RawInput> CarryTo(Child child, Spoon ladle, Vector3 place, Func<bool> arrived, float seconds = 0.5f)
    {
        foreach (var frame in child.MoveToPoint(FingerFor(ladle, place), seconds)) yield return frame;
        foreach (var frame in child.HoldUntil(arrived, what: "the ladle's load to arrive")) yield return frame;
    }

    // The ladle goes in only from above: the finger waits until its bowl is over the opening.
    static IEnumerable<RawInput> OverTheOpening(Child child, Spoon ladle)
    {
        foreach (var frame in child.MoveToPoint(FingerFor(ladle, Above(ladle)), 0.3f)) yield return frame;
        foreach (var frame in child.HoldUntil(() => ladle.Transform.Position.Y > ladle.TL.Y, what: "the ladle over the opening")) yield return frame;
    }

    static Vector3 Above(Spoon ladle) => (ladle.TL + ladle.BR) / 2f + new Vector3(0f, ladle.TL.Y - ladle.BR.Y, 0f);

    /// <summary>Where the finger goes for the ladle's bowl to come to a point: the ladle keeps its distance to the finger.</summary>
    static Vector2 FingerFor(Spoon ladle, Vector3 bowlAt) => Camera.WorldPointToScreen(Camera.Main, bowlAt - ladle.diffPos);
}
