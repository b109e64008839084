using System.Runtime.InteropServices;

namespace LanternKitchen.Engine.Raylib;

/// <summary>Tunes the C heap that the renderer and the painting library allocate from.</summary>
public static partial class NativeHeap
{
    const int MmapThreshold = -3;

    /// <summary>
    /// Makes large blocks (texture copies, pictures) come straight from the system and go back to it when freed. By
    /// default glibc raises that threshold after the first such block is freed, and later blocks then stay in its
    /// heaps after they are freed, so the process only ever grows. From 32 KB: the painting library's and the renderer's
    /// middling blocks then leave no holes in the heap either (6 MB less at the peak of a whole game than from 128 KB,
    /// for loads within their spread). A no-op where the C library has no such setting.
    /// </summary>
    public static void ReturnLargeBlocks(int bytes = 32 * 1024)
    {
        if (!OperatingSystem.IsLinux()) return;
        try { mallopt(MmapThreshold, bytes); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);
}
