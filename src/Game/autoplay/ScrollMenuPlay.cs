using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>How a child uses a scroll menu in an autoplay script: swipe the strip until the item shows, then tap it or pull it out.</summary>
public static class ScrollMenuPlay
{
    const int SwipeFrames = 12, RestFrames = 6, MostSwipes = 12;

    /// <summary>Screen pixels a finger moves before its press becomes a drag, and a little more.</summary>
    const float DragStart = 12f;

    /// <summary>Swipes the strip at that path until item <paramref name="item"/> (zero-based) is wholly in view, then taps it.</summary>
    public static IEnumerable<RawInput> Pick(Child child, string menuPath, int item)
    {
        foreach (var frame in BringIntoView(child, menuPath, item)) yield return frame;
        foreach (var frame in child.TapAt(ScreenCentre(Plate(menuPath, item)))) yield return frame;
    }

    /// <summary>
    /// Swipes the strip until the item shows, pulls the item out of the strip, carries it to the object at
    /// <paramref name="toPath"/>, rests there a moment and lets go.
    /// </summary>
    public static IEnumerable<RawInput> DragOut(Child child, string menuPath, int item, string toPath, float seconds = 0.9f, float rest = 0.6f)
    {
        foreach (var frame in BringIntoView(child, menuPath, item)) yield return frame;
        foreach (var frame in PullOut(child, ScreenCentre(Plate(menuPath, item)), toPath, seconds)) yield return frame;
        foreach (var frame in child.Hold(rest)) yield return frame;
        foreach (var frame in child.Release()) yield return frame;
    }

    /// <summary>
    /// Presses a strip's item at a screen point, pulls it out across the strip the way it is going (up or down), and
    /// carries it to the object at <paramref name="toPath"/>, finger still down; a picture is asked for on the way.
    /// </summary>
    public static IEnumerable<RawInput> PullOut(Child child, Vector2 from, string toPath, float seconds, float pull = PullShare)
    {
        float way = Child.ScreenPointOf(toPath).Y >= from.Y ? 1f : -1f;
        foreach (var frame in child.PressAt(from)) yield return frame;
        var pulled = from + new Vector2(0f, way * pull * Screen.Height);
        foreach (var frame in child.MoveToPoint(pulled, 0.25f)) yield return frame;
        foreach (var frame in child.MoveToPoint(Vector2.Lerp(pulled, Child.ScreenPointOf(toPath), 0.5f), seconds / 2)) yield return frame;
        foreach (var frame in child.Snap("strip-pull")) yield return frame;
        foreach (var frame in child.MoveTo(toPath, seconds / 2)) yield return frame;
    }

    /// <summary>A pull well past what takes an item out of its strip.</summary>
    const float PullShare = ScrollMenuDragItem.PullShare * 1.6f;

    static IEnumerable<RawInput> BringIntoView(Child child, string menuPath, int item)
    {
        for (int swipe = 0; ; swipe++)
        {
            foreach (var frame in child.WaitUntil(() => !Child.ClicksBlocked, what: "the clicks to be let through")) yield return frame;
            var menu = Menu(menuPath);
            float shortBy = OutOfView(menu, Plate(menuPath, item));
            if (shortBy == 0f) break;
            if (swipe == MostSwipes) throw new InvalidOperationException($"Autoplay could not bring item {item} of \"{menuPath}\" into view");
            foreach (var frame in Swipe(child, menu, -shortBy)) yield return frame;
        }
        foreach (var frame in child.WaitUntil(() => !Child.ClicksBlocked, what: "the clicks to be let through")) yield return frame;
    }

    static ScrollMenu Menu(string menuPath) => SceneObject.Find(menuPath)?.GetComponent<ScrollMenu>()
        ?? throw new InvalidOperationException($"Autoplay found no scroll menu at \"{menuPath}\" in scene \"{Scenes.Active.Name}\"");

    static RectTransform Plate(string menuPath, int item) => Menu(menuPath).btnImage[item].Object.Parent!.EnsureRectTransform();

    /// <summary>Screen pixels the button lies beyond the viewport: negative past the left edge, positive past the right, 0 in view.</summary>
    static float OutOfView(ScrollMenu menu, RectTransform plate)
    {
        var (viewLeft, viewRight) = ScreenSpan(menu.scrollRect!.Viewport);
        var (left, right) = ScreenSpan(plate);
        if (left < viewLeft) return left - viewLeft;
        if (right > viewRight) return right - viewRight;
        return 0f;
    }

    // A slow swipe that rests before lifting, so the strip does not coast past the item. The strip only follows the
    // finger once it has moved far enough to count as a drag, so a short swipe goes that much further. The finger stays
    // on the strip, as a child's does: a longer way takes another swipe.
    static IEnumerable<RawInput> Swipe(Child child, ScrollMenu menu, float by)
    {
        var from = ScreenCentre(menu.scrollRect!.Viewport);
        float width = ScreenSpan(menu.scrollRect.Viewport).Right - ScreenSpan(menu.scrollRect.Viewport).Left;
        var to = from + new Vector2(Math.Clamp(by * 1.1f + MathF.Sign(by) * DragStart, -0.45f * width, 0.45f * width), 0f);
        for (int i = 0; i <= SwipeFrames; i++)
            yield return Pressed(Vector2.Lerp(from, to, (float)i / SwipeFrames));
        for (int i = 0; i < RestFrames; i++) yield return Pressed(to);
        foreach (var frame in child.TapAt(to).Skip(1)) yield return frame;
    }

    static RawInput Pressed(Vector2 at) => new() { PointerPosition = at, PointerDown = true, TouchCount = 1 };

    static Vector2 ScreenCentre(RectTransform rect) => ToScreen(rect, rect.WorldCenter);

    static (float Left, float Right) ScreenSpan(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        float a = ToScreen(rect, corners[0]).X, b = ToScreen(rect, corners[2]).X;
        return (Math.Min(a, b), Math.Max(a, b));
    }

    static Vector2 ToScreen(RectTransform rect, Vector3 world) =>
        Camera.WorldPointToScreen(rect.Object.GetComponentInParent<Canvas>()?.EffectiveCamera ?? Camera.Main, world);
}
