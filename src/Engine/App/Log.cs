namespace LanternKitchen.Engine;

/// <summary>The debug log: standard error, an optional log file, and capture hooks for tests.</summary>
public static class Log
{
    static readonly object gate = new();
    static StreamWriter? file;

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public static event Action<string>? LineWritten;

    /// <summary>Whether lines also go to standard error (tests switch it off).</summary>
    public static bool ToStandardError { get; set; } = true;

    public static void Debug(string text)
    {
        lock (gate)
        {
            if (ToStandardError) Console.Error.WriteLine(text);
            file?.WriteLine(text);
        }
        LineWritten?.Invoke(text);
    }

    public static void Exception(string where, Exception e) => Debug($"Exception in {where}: {e}");

    /// <summary>Appends to a log file from now on (null stops).</summary>
    public static void OpenFile(string? path)
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            if (path == null) return;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }
}
