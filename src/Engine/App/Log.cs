namespace LanternKitchen.Engine;

/// <summary>The debug log: standard error, an optional log file, and per-runtime capture for tests.</summary>
public static class Log
{
    static readonly object gate = new();
    static StreamWriter? file;

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public static event Action<string>? LineWritten;

    /// <summary>Whether lines that no runtime captures go to standard error.</summary>
    public static bool ToStandardError { get; set; } = true;

    /// <summary>Writes a line; it is captured by the runtime current on this thread (else the latest one).</summary>
    public static void Debug(string text) => Write(EngineRuntime.CurrentOrLatest, text);

    public static void Exception(string where, Exception e) => Debug($"Exception in {where}: {e}");

    internal static void Write(EngineRuntime? runtime, string text)
    {
        bool echo = runtime?.CaptureLog(text) ?? ToStandardError;
        lock (gate)
        {
            if (echo) Console.Error.WriteLine(text);
            file?.WriteLine(text);
        }
        LineWritten?.Invoke(text);
    }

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
