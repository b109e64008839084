using System.Buffers.Binary;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace LanternKitchen.Engine.Raylib;

/// <summary>
/// Sees the window's mouse and key events as GLFW delivers them, before Raylib folds them into once-a-frame states:
/// a press let go again before the next frame (a touchpad tap-to-click) still counts, and Raylib's own capture keys
/// (F12 screenshot, Ctrl+F12 recording into the working folder) never reach it. Raylib links GLFW in without
/// exporting it, so the two setters are found in the library's symbol table; without them the window polls as before.
/// </summary>
static unsafe class GlfwEdges
{
    const int GlfwPress = 1, GlfwKeyF12 = 301, LeftButton = 0;

    static delegate* unmanaged<IntPtr, int, int, int, void> raylibMouse;
    static delegate* unmanaged<IntPtr, int, int, int, int, void> raylibKey;
    static int leftPresses;

    /// <summary>Whether the window's events are seen as they come.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Left-button presses so far, each counted however soon it was let go.</summary>
    public static int LeftPresses => Volatile.Read(ref leftPresses);

    /// <summary>Hooks into the open window; returns why it could not, or null.</summary>
    public static string? Install()
    {
        if (Installed) return null;
        if (!OperatingSystem.IsLinux()) return "the window library's symbols are read on Linux only";
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(RL).Assembly, null);
            IntPtr anchor = NativeLibrary.GetExport(library, nameof(RL.IsMouseButtonDown));
            string? path = MappedFile(anchor);
            if (path == null) return "the window library's file was not found";
            var symbols = ElfSymbols(File.ReadAllBytes(path), [nameof(RL.IsMouseButtonDown), "glfwSetMouseButtonCallback", "glfwSetKeyCallback"]);
            if (symbols.Count < 3) return "the window library has no symbol table for GLFW";
            long loadBase = anchor - (long)symbols[nameof(RL.IsMouseButtonDown)];
            var setMouse = (delegate* unmanaged<IntPtr, delegate* unmanaged<IntPtr, int, int, int, void>, delegate* unmanaged<IntPtr, int, int, int, void>>)(loadBase + (long)symbols["glfwSetMouseButtonCallback"]);
            var setKey = (delegate* unmanaged<IntPtr, delegate* unmanaged<IntPtr, int, int, int, int, void>, delegate* unmanaged<IntPtr, int, int, int, int, void>>)(loadBase + (long)symbols["glfwSetKeyCallback"]);
            IntPtr window = (IntPtr)RL.GetWindowHandle();
            if (window == IntPtr.Zero) return "the window has no handle";
            raylibMouse = setMouse(window, &OnMouseButton);
            raylibKey = setKey(window, &OnKey);
            Installed = true;
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return e.Message;
        }
    }

    [UnmanagedCallersOnly]
    static void OnMouseButton(IntPtr window, int button, int action, int mods)
    {
        if (button == LeftButton && action == GlfwPress) Interlocked.Increment(ref leftPresses);
        if (raylibMouse != null) raylibMouse(window, button, action, mods);
    }

    [UnmanagedCallersOnly]
    static void OnKey(IntPtr window, int key, int scancode, int action, int mods)
    {
        // The game writes only into its own folders: Raylib's capture keys are not passed on.
        if (key == GlfwKeyF12) return;
        if (raylibKey != null) raylibKey(window, key, scancode, action, mods);
    }

    /// <summary>The file mapped at an address of this process.</summary>
    static string? MappedFile(IntPtr address)
    {
        ulong at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int dash = line.IndexOf('-'), space = line.IndexOf(' ');
            if (dash < 0 || space < dash) continue;
            ulong start = Convert.ToUInt64(line[..dash], 16), end = Convert.ToUInt64(line[(dash + 1)..space], 16);
            int slash = line.IndexOf('/');
            if (at >= start && at < end) return slash >= 0 ? line[slash..] : null;
        }
        return null;
    }

    /// <summary>The values of the named symbols in a 64-bit little-endian ELF file's full symbol table.</summary>
    static Dictionary<string, ulong> ElfSymbols(byte[] elf, string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var span = elf.AsSpan();
        if (span.Length < 64 || !span[..4].SequenceEqual("\u007fELF"u8) || span[4] != 2 || span[5] != 1) return found;
        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]), count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (int i = 0; i < count; i++)
        {
            var header = span.Slice((int)(sectionsAt + (long)i * entrySize), 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != 2) continue;
            long offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]), size = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            var strings = span.Slice((int)(sectionsAt + BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]) * entrySize), 64);
            long stringsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            for (long s = offset; s + 24 <= offset + size; s += 24)
            {
                var symbol = span.Slice((int)s, 24);
                var name = span[(int)(stringsAt + BinaryPrimitives.ReadUInt32LittleEndian(symbol))..];
                name = name[..name.IndexOf((byte)0)];
                foreach (var wanted in names)
                    if (name.SequenceEqual(System.Text.Encoding.ASCII.GetBytes(wanted)))
                        found[wanted] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        return found;
    }
}
