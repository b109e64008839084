using System.Globalization;
using System.Runtime.InteropServices;

namespace LanternKitchen.Engine;

/// <summary>
/// Reading and writing the game's own files in folders other programs and people can also change: only small regular
/// files are read, writes never follow a link, and a file that is something else is set aside under a new name.
/// </summary>
public static class DataFile
{
    /// <summary>No data file the game reads is larger than this.</summary>
    public const int MaxReadBytes = 1 << 20;

    /// <summary>What is at a path, without following a link there.</summary>
    public enum Kind { Missing, Regular, Link, Folder, Other }

    /// <summary>The kind of the entry at the path and its size in bytes (0 unless regular).</summary>
    public static (Kind Kind, long Size) Inspect(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            var status = new byte[256];
            if (LStat(path, status) != 0) return (File.Exists(path) || Directory.Exists(path) ? Kind.Other : Kind.Missing, 0);
            int type = BitConverter.ToInt32(status, 4) & 0xF000;
            long size = BitConverter.ToInt64(status, 16);
            return type switch
            {
                0x8000 => (Kind.Regular, size),
                0xA000 => (Kind.Link, 0),
                0x4000 => (Kind.Folder, 0),
                _ => (Kind.Other, 0),
            };
        }
        var info = new FileInfo(path);
        if (info.LinkTarget != null) return (Kind.Link, 0);
        if (Directory.Exists(path)) return (Kind.Folder, 0);
        return info.Exists ? (Kind.Regular, info.Length) : (Kind.Missing, 0);
    }

    /// <summary>Why the entry at the path may not be read, or null when it is a regular file of at most the size limit (or missing).</summary>
    public static string? WhyUnreadable(string path)
    {
        var (kind, size) = Inspect(path);
        return kind switch
        {
            Kind.Missing => null,
            Kind.Regular => size > MaxReadBytes ? FormattableString.Invariant($"is larger than {MaxReadBytes / (1 << 20)} MB ({size} bytes)") : null,
            Kind.Link => "is a link",
            Kind.Folder => "is a folder",
            _ => "is not a regular file (a device, a pipe or a socket)",
        };
    }

    /// <summary>
    /// The bytes of a regular file of at most <see cref="MaxReadBytes"/>; null when there is none. Anything else at
    /// the path throws <see cref="UnusableFileException"/> with the reason, before a byte is read.
    /// </summary>
    public static byte[]? ReadSmall(string path)
    {
        if (WhyUnreadable(path) is { } why) throw new UnusableFileException(why);
        if (Inspect(path).Kind == Kind.Missing) return null;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        var buffer = new byte[MaxReadBytes + 1];
        int total = 0;
        for (int read; total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0;) total += read;
        // The file may have grown since it was looked at.
        if (total > MaxReadBytes) throw new UnusableFileException($"is larger than {MaxReadBytes / (1 << 20)} MB");
        return buffer[..total];
    }

    /// <summary>
    /// Replaces the file with what the writer writes: a new temporary file with a random name beside it (created
    /// exclusively, so no link there is followed), flushed to disk, then renamed over the target. On failure the
    /// temporary file is removed and the target is as it was.
    /// </summary>
    public static void WriteAtomically(string path, Action<Stream> write)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        // The name need only be new: creating it exclusively is what keeps links and other files safe.
        Span<byte> tag = stackalloc byte[6];
        Random.Shared.NextBytes(tag);
        string temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Convert.ToHexString(tag).ToLowerInvariant()}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            if (Inspect(path).Kind is Kind.Folder or Kind.Other) throw new UnusableFileException(WhyUnreadable(path)!);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>
    /// Moves the entry at the path (a link itself, not what it points to) to "name.corrupt-STAMP", never over an
    /// earlier copy; returns the new name, or null with the reason when it could not be moved.
    /// </summary>
    public static (string? Kept, string? Error) SetAside(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = path + ".corrupt-" + stamp;
        for (int n = 2; Inspect(target).Kind != Kind.Missing; n++) target = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            if (Inspect(path).Kind == Kind.Folder) Directory.Move(path, target);
            else File.Move(path, target, overwrite: false);
            return (Path.GetFileName(target), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat")]
    static extern int LStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
}

/// <summary>A data file that is not a small regular file: a link, a folder, a device, a pipe or too large.</summary>
public sealed class UnusableFileException(string reason) : IOException(reason);
