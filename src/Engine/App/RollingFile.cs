namespace LanternKitchen.Engine;

/// <summary>
/// A text file that lines are appended to, that rolls over to "name.1.ext" (one old file kept) once it would pass
/// its limit, and that never follows a link: a link or any other odd entry at its name is set aside first.
/// Writes that fail are the caller's to report; the next one tries again.
/// </summary>
public sealed class RollingFile(string path, long maxBytes = RollingFile.DefaultMaxBytes) : IDisposable
{
    public const long DefaultMaxBytes = 1 << 20;

    FileStream? stream;

    public string Path { get; } = path;

    /// <summary>The rolled-over file: log.txt becomes log.1.txt.</summary>
    public string OldPath { get; } = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path)!,
        System.IO.Path.GetFileNameWithoutExtension(path) + ".1" + System.IO.Path.GetExtension(path));

    /// <summary>Raised with a line to log when an odd entry at the file's name was set aside.</summary>
    public event Action<string>? SetAside;

    /// <summary>Appends the text; throws IOException or UnauthorizedAccessException when it could not be written.</summary>
    public void Append(string text)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        try
        {
            var file = stream ??= Open();
            if (file.Length > 0 && file.Length + bytes.Length > maxBytes)
            {
                Close();
                File.Move(Path, OldPath, overwrite: true);
                file = stream = Open();
            }
            file.Write(bytes);
            file.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A half-done write leaves the stream at an unknown place: the next write opens it again.
            Close();
            throw;
        }
    }

    FileStream Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
        var kind = DataFile.Inspect(Path).Kind;
        if (kind is not (DataFile.Kind.Regular or DataFile.Kind.Missing))
        {
            string why = DataFile.WhyUnreadable(Path)!;
            var (kept, error) = DataFile.SetAside(Path);
            SetAside?.Invoke(kept != null ? $"\"{Path}\" {why}; kept as \"{kept}\", a new file is started" : $"\"{Path}\" {why} and could not be set aside ({error})");
            if (kept == null) throw new UnusableFileException(why);
            kind = DataFile.Kind.Missing;
        }
        // A new file is created exclusively, so a link put there meanwhile fails the open instead of being followed.
        var file = new FileStream(Path, kind == DataFile.Kind.Missing ? FileMode.CreateNew : FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        file.Seek(0, SeekOrigin.End);
        return file;
    }

    void Close()
    {
        try { stream?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        stream = null;
    }

    public void Dispose() => Close();
}
