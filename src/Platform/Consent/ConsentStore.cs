/*
 * Keeps one consent answer as JSON on disk, so that it outlives the run. A missing file, an
 * unreadable one and malformed JSON all load as null, which a caller must take as no answer yet.
 * I/O and access errors are logged at debug level and swallowed, so neither saving nor deleting
 * tells the caller that it failed.
 */
using System.Text.Json;
using LanternKitchen.Engine;

namespace LanternKitchen.Platform;

/// <summary>The consent platform's own saved answer, one small JSON file in the data folder.</summary>
internal sealed class ConsentStore(string path)
{
    internal sealed record Saved(bool Consented, bool UnderAgeTagged, string Region, DateTimeOffset Time);

    public string Path { get; } = path;

    public Saved? Load()
    {
        if (!File.Exists(Path)) return null;
        try { return JsonSerializer.Deserialize<Saved>(File.ReadAllText(Path)); }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Debug($"Consent: the saved answer in {Path} could not be read ({e.Message}); the form will ask again.");
            return null;
        }
    }

    public void Save(Saved saved)
    {
        try
        {
            // The full path comes first because a bare file name has an empty directory part,
            // which CreateDirectory rejects.
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            string temp = Path + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                JsonSerializer.Serialize(stream, saved);
                // Forces the bytes to disk before the move, so the old answer is only replaced by
                // a complete one.
                stream.Flush(true);
            }
            File.Move(temp, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"Consent: the answer could not be saved to {Path} ({e.Message}); it holds for this run only.");
        }
    }

    public void Delete()
    {
        try { File.Delete(Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Debug($"Consent: {Path} could not be removed ({e.Message})."); }
    }
}
