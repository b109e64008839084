using System.Runtime.InteropServices;

namespace LanternKitchen.Engine;

/// <summary>
/// Zeroed bytes outside the managed heap: a let-go picture goes back to the system between frames instead of leaving a
/// hole in the large-object heap that stays committed. Let go (disposed, or collected), the bytes are freed by
/// <see cref="FreeRetired"/> at the end of a frame, and never while a painting runs, since a painting may be reading
/// another picture's pixels on a worker thread.
/// </summary>
sealed unsafe class PixelMemory : IDisposable
{
    static readonly object retiredGate = new();
    static List<(nint Address, int Length)> retired = [];
    static int paintingNow;

    nint address;

    public PixelMemory(int length)
    {
        Length = Math.Max(length, 1);
        // Large blocks come zeroed from the system and take memory only where they are written.
        address = (nint)NativeMemory.AllocZeroed((nuint)Length);
        GC.AddMemoryPressure(Length);
    }

    public int Length { get; }

    public Span<byte> Span
    {
        get
        {
            nint at = Volatile.Read(ref address);
            ObjectDisposedException.ThrowIf(at == 0, this);
            return new Span<byte>((void*)at, Length);
        }
    }

    public void Dispose()
    {
        Retire();
        GC.SuppressFinalize(this);
    }

    ~PixelMemory() => Retire();

    void Retire()
    {
        nint at = Interlocked.Exchange(ref address, 0);
        if (at == 0) return;
        lock (retiredGate) retired.Add((at, Length));
    }

    /// <summary>Marks a painting running (any thread); pair with <see cref="EndPainting"/>.</summary>
    public static void BeginPainting() => Interlocked.Increment(ref paintingNow);

    public static void EndPainting() => Interlocked.Decrement(ref paintingNow);

    /// <summary>Frees the bytes let go so far, unless a painting runs; called between frames, where no frame code holds pixels.</summary>
    public static void FreeRetired()
    {
        if (Volatile.Read(ref paintingNow) > 0) return;
        List<(nint Address, int Length)> gone;
        lock (retiredGate)
        {
            if (retired.Count == 0) return;
            gone = retired;
            retired = [];
        }
        foreach (var (at, length) in gone)
        {
            NativeMemory.Free((void*)at);
            GC.RemoveMemoryPressure(length);
        }
    }
}
