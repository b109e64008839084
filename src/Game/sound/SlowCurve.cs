using System.Runtime.CompilerServices;

namespace LanternKitchen.Game.Sound;

/// <summary>
/// A slow gain curve over the track's own time (tremolo, rolling, swells), read every few samples and
/// interpolated in between: the curve is smooth, and calling it per sample would dominate the synthesis.
/// </summary>
internal struct SlowCurve(Func<double, double>? curve, Track track, int start)
{
    const int Step = 32;

    int index = start;
    int left;
    double value = 1;
    double slope;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Next()
    {
        if (curve == null) return 1;
        if (left == 0)
        {
            value = curve(track.TimeAt(index));
            slope = (curve(track.TimeAt(index + Step)) - value) / Step;
            left = Step;
        }
        double current = value;
        value += slope;
        left--;
        index++;
        return current;
    }
}
