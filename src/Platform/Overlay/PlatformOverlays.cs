using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Platform;

/// <summary>Every platform overlay in drawing order; the last drawn gets the pointer first.</summary>
public sealed class PlatformOverlays(params IPlatformOverlay[] overlays) : IPlatformOverlay
{
    public void Update()
    {
        foreach (var o in overlays) o.Update();
    }

    public void DrawOverlay(DrawList list)
    {
        foreach (var o in overlays) o.DrawOverlay(list);
    }

    public bool HandleBack()
    {
        for (int i = overlays.Length - 1; i >= 0; i--)
            if (overlays[i].HandleBack()) return true;
        return false;
    }

    public bool HandlePointer(Vector2 viewportPos, bool down)
    {
        bool swallowed = false;
        for (int i = overlays.Length - 1; i >= 0; i--)
        {
            // Each overlay still sees the pointer so its own press tracking stays right, but only the first claims it.
            if (swallowed) overlays[i].HandlePointer(new Vector2(float.NegativeInfinity), false);
            else swallowed = overlays[i].HandlePointer(viewportPos, down);
        }
        return swallowed;
    }
}
