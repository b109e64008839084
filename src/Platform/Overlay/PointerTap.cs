using System.Numerics;

namespace LanternKitchen.Platform;

/// <summary>Turns a stream of pointer states into taps: pressed and released over the same target.</summary>
internal sealed class PointerTap<T> where T : class
{
    bool wasDown;
    T? pressed;

    /// <summary>The target pressed down and released over, once, at the release; null otherwise.</summary>
    public T? Feed(Vector2 pos, bool down, Func<Vector2, T?> hit)
    {
        T? tapped = null;
        if (down && !wasDown) pressed = hit(pos);
        else if (!down && wasDown)
        {
            if (pressed != null && ReferenceEquals(hit(pos), pressed)) tapped = pressed;
            pressed = null;
        }
        wasDown = down;
        return tapped;
    }

    public T? Pressed => wasDown ? pressed : null;

    public void Reset()
    {
        wasDown = false;
        pressed = null;
    }
}
