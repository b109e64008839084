using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>Places stamps at an even interval along a stroke whose points arrive frame by frame.</summary>
internal sealed class StrokePath
{
    Vector2 last;
    float sinceLastStamp;

    public bool Active { get; private set; }

    public void Begin(Vector2 at, List<Vector2> stamps)
    {
        Active = true;
        last = at;
        sinceLastStamp = 0;
        stamps.Add(at);
    }

    /// <summary>Adds the stamp centres between the previous point and <paramref name="to"/>; the interval carries across calls.</summary>
    public void Extend(Vector2 to, float interval, List<Vector2> stamps)
    {
        if (!Active)
        {
            Begin(to, stamps);
            return;
        }
        var delta = to - last;
        float length = delta.Length();
        float next = interval - sinceLastStamp;
        while (next <= length)
        {
            stamps.Add(last + delta * (next / length));
            next += interval;
        }
        sinceLastStamp = length - (next - interval);
        last = to;
    }

    public void End() => Active = false;
}
