using System.Globalization;
using System.Text;

namespace LanternKitchen.Engine;

/// <summary>The debug log: standard error, an optional log file, and per-runtime capture for tests.</summary>
public static class Log
{
    /// <summary>Longest outside value (a path, a saved text, an address) a line quotes whole.</summary>
    public const int MaxValueLength = 200;

    static readonly object gate = new();
    static RollingFile? file;
    static long unwritten;

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public static event Action<string>? LineWritten;

    /// <summary>Whether lines that no runtime captures go to standard error.</summary>
    public static bool ToStandardError { get; set; } = true;

    /// <summary>Writes a line; it is captured by the runtime current on this thread, else by the only one alive.</summary>
    public static void Debug(string text) => Write(EngineRuntime.LogOwner, text);

    public static void Exception(string where, Exception e) => Debug($"Exception in {where}: {e}");

    /// <summary>An outside value as a line may show it: control characters escaped, cut at <see cref="MaxValueLength"/> characters.</summary>
    public static string Value(string? text)
    {
        if (text == null) return "";
        var sb = new StringBuilder(Math.Min(text.Length, MaxValueLength + 8));
        foreach (var c in text)
        {
            if (sb.Length >= MaxValueLength)
            {
                sb.Append(FormattableString.Invariant($"… ({text.Length} characters)"));
                break;
            }
            sb.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString());
        }
        return sb.ToString();
    }

    internal static void Write(EngineRuntime? runtime, string text)
    {
        bool echo = runtime?.CaptureLog(text) ?? ToStandardError;
        lock (gate)
        {
            if (echo) Console.Error.WriteLine(text);
            if (file != null) WriteToFile(text);
        }
        LineWritten?.Invoke(text);
    }

    // A full disk or a lost folder costs the file its lines, never the game: one line says so, and the next line that
    // can be written again tells how many are missing.
    static void WriteToFile(string text)
    {
        string stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var line = new StringBuilder();
        if (unwritten > 0) line.Append(stamp).Append(FormattableString.Invariant($" ({unwritten} lines could not be written to this file)\n"));
        line.Append(stamp).Append(' ').Append(text).Append('\n');
        try
        {
            file!.Append(line.ToString());
            unwritten = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (unwritten++ == 0) Console.Error.WriteLine($"Log file \"{file!.Path}\" could not be written ({e.Message}); lines go to standard error only until it can");
        }
    }

    /// <summary>Appends to a log file from now on, rolling it over at 1 MB (null stops).</summary>
    public static void OpenFile(string? path)
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            unwritten = 0;
            if (path == null) return;
            var opened = new RollingFile(path);
            opened.SetAside += line => Console.Error.WriteLine($"Log file {line}");
            // Fails here, not at the first line, when the folder cannot take a file.
            opened.Append("");
            file = opened;
        }
    }
}
