namespace LanternKitchen.Game.Sound;

/// <summary>
/// Reusable work buffers: synthesis runs on many threads at once, and fresh large arrays on each of them
/// cost more in page faults than the sound itself.
/// </summary>
internal static class Scratch
{
    /// <summary>A cleared span of <paramref name="length"/> samples from the caller's own [ThreadStatic] buffer.</summary>
    public static Span<float> Take(ref float[]? buffer, int length)
    {
        if (buffer == null || buffer.Length < length) buffer = new float[Math.Max(length, (buffer?.Length ?? 0) * 2)];
        var span = buffer.AsSpan(0, length);
        span.Clear();
        return span;
    }
}
