/*
 * Loads, saves and deletes the player's consent answer as JSON. The expected file failures are
 * logged instead of thrown, and a failed load counts as no answer, so the form asks again.
 */
using System.Text.Json;
using LanternKitchen.Engine;

namespace LanternKitchen.Platform;

/// <summary>The consent platform's own saved answer, one small JSON file in the data folder.</summary>
internal sealed class ConsentStore(string path)
{
    /// <summary>
    /// The property names are also the JSON keys: after a rename, the value in an existing file
    /// would be ignored and read as its default.
    /// </summary>
    internal sealed record Saved(bool Consented, bool UnderAgeTagged, string Region, DateTimeOffset Time);

    public string Path { get; } = path;

    public Saved? Load()
    {
        try { return DataFile.ReadSmall(Path) is { } bytes ? JsonSerializer.Deserialize<Saved>(bytes) : null; }
        catch (UnusableFileException e)
        {
            // An unusable file is moved out of the way; the failures caught below leave it in
            // place.
            var (kept, error) = DataFile.SetAside(Path);
            Log.Debug($"Consent: the saved answer {Path} {e.Message}; " + (kept != null ? $"kept as \"{kept}\"" : $"it could not be set aside ({error})") + ", the form will ask again.");
            return null;
        }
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
            DataFile.WriteAtomically(Path, stream => JsonSerializer.Serialize(stream, saved));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"Consent: the answer could not be saved to {Path} ({e.Message}); it holds for this run only.");
        }
    }

    public void Delete()
    {
        // A file that does not exist is no error here, so deleting twice is harmless.
        try { File.Delete(Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Debug($"Consent: {Path} could not be removed ({e.Message})."); }
    }
}
