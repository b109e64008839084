using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>Places stamps at an even interval along a stroke whose points arrive frame by frame.</summary>
internal sealed class StrokePath
{
    Vector2 last;
    float sinceLastStamp;

    public bool Active { get; private set; }

    public void Begin(Vector2 at, Rect reach, List<Vector2> stamps)
    {
        if (!float.IsFinite(at.X) || !float.IsFinite(at.Y)) return;
        Active = true;
        last = at;
        sinceLastStamp = 0;
        if (reach.Contains(at)) stamps.Add(at);
    }

    /// <summary>
    /// Adds the stamp centres between the previous point and <paramref name="to"/>; the interval carries across calls.
    /// Only stamps inside <paramref name="reach"/> are emitted, so a pointer far off the surface costs nothing.
    /// </summary>
    public void Extend(Vector2 to, float interval, Rect reach, List<Vector2> stamps)
    {
        if (!float.IsFinite(to.X) || !float.IsFinite(to.Y)) return;
        if (!Active)
        {
            Begin(to, reach, stamps);
            return;
        }
        var delta = to - last;
        float length = delta.Length();
        float first = interval - sinceLastStamp;
        if (first > length)
        {
            sinceLastStamp += length;
            last = to;
            return;
        }
        int count = (int)MathF.Floor((length - first) / interval) + 1;
        if (ClipToReach(last, delta, reach, out float enter, out float exit))
        {
            int from = Math.Max(0, (int)MathF.Ceiling((enter * length - first) / interval));
            int until = Math.Min(count - 1, (int)MathF.Floor((exit * length - first) / interval));
            for (int k = from; k <= until; k++) stamps.Add(last + delta * ((first + k * interval) / length));
        }
        sinceLastStamp = length - (first + (count - 1) * interval);
        last = to;
    }

    public void End() => Active = false;

    // Liang–Barsky: the part of start + t·delta (t in 0..1) inside the rectangle.
    static bool ClipToReach(Vector2 start, Vector2 delta, Rect reach, out float enter, out float exit)
    {
        enter = 0;
        exit = 1;
        return Clip(-delta.X, start.X - reach.X, ref enter, ref exit)
            && Clip(delta.X, reach.XMax - start.X, ref enter, ref exit)
            && Clip(-delta.Y, start.Y - reach.Y, ref enter, ref exit)
            && Clip(delta.Y, reach.YMax - start.Y, ref enter, ref exit);
    }

    static bool Clip(float p, float q, ref float enter, ref float exit)
    {
        if (p == 0) return q >= 0;
        float t = q / p;
        if (p < 0) enter = MathF.Max(enter, t);
        else exit = MathF.Min(exit, t);
        return enter <= exit;
    }
}
