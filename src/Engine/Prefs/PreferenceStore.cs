/*
 * Keeps settings in a dictionary of tagged values, filled once from disk by the constructor and
 * from then on read and changed only in memory. Setters and deletes just raise HasUnsavedChanges;
 * nothing reaches the disk until a caller invokes Save, which rewrites the whole dictionary. Write
 * and ParseValue are the two halves of one format, so a type added to one needs its counterpart in
 * the other. File trouble covered by the catch filters is logged rather than thrown, so callers
 * carry on with defaults or the values in memory.
 */
using System.Globalization;
using System.Text.Json;

namespace LanternKitchen.Engine;

/// <summary>
/// Typed key-value preferences in one JSON file, "prefs.json" in the data folder. Saves replace the file atomically
/// (temporary file, flushed to disk, renamed). A file that cannot be read is set aside and defaults are used.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    enum Kind { Int, Float, String }

    /// <summary>
    /// Kind says which one of the three payload fields counts; the others hold 0 or null. Text is
    /// non-null whenever Kind is String, because SetString and ParseValue both reject null, and
    /// GetString relies on that.
    /// </summary>
    readonly record struct Value(Kind Kind, int Int, float Float, string? Text);

    /// <summary>
    /// Ordinal comparison makes keys case-sensitive: "Volume" and "volume" are two entries.
    /// </summary>
    readonly Dictionary<string, Value> values = new(StringComparer.Ordinal);
    /// <summary>
    /// Exception type names already logged by Save. It is not cleared after a successful save, so
    /// each type is logged at most once per store.
    /// </summary>
    readonly HashSet<string> reportedFailures = new();

    public PreferenceStore(string folder)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        // Load reads FilePath, so the paths must be assigned first.
        Load();
    }

    public string Folder { get; }
    public string FilePath { get; }

    /// <summary>Changes not yet saved.</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>
    /// True whatever type is stored, so a typed getter can still return its default for a key that
    /// exists.
    /// </summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Every key held, in no particular order.</summary>
    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>The stored integer, or the default when the key is missing or holds another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? v.Int : defaultValue;

    /// <summary>The stored integer when it lies in min..max; anything else there counts as missing.</summary>
    public int GetInt(string key, int defaultValue, int min, int max) =>
        GetInt(key, defaultValue) is int v && v >= min && v <= max ? v : defaultValue;

    /// <summary>
    /// Types are not converted: after SetInt("x", 1), GetFloat("x", 0.5f) returns 0.5.
    /// </summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.String ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Value(Kind.Int, value, 0f, null));
    public void SetFloat(string key, float value) => Set(key, new Value(Kind.Float, 0, value, null));
    public void SetString(string key, string value) => Set(key, new Value(Kind.String, 0, 0f, value ?? throw new ArgumentNullException(nameof(value))));

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) HasUnsavedChanges = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        HasUnsavedChanges = true;
    }

    /// <summary>
    /// Replaces any earlier entry, including one of another type, and marks a change even when the
    /// value is the same.
    /// </summary>
    void Set(string key, Value value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        HasUnsavedChanges = true;
    }

    /// <summary>Writes every value; on failure logs one line per kind of failure and keeps the values in memory.</summary>
    public bool Save()
    {
        try
        {
            DataFile.WriteAtomically(FilePath, stream =>
            {
                // Disposing the writer at the end of the callback flushes its buffered JSON into
                // the stream before WriteAtomically carries on.
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                Write(writer);
            });
            // Reached only when the write did not throw, so a failed save leaves the flag as it
            // was and a later call can try again.
            HasUnsavedChanges = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (reportedFailures.Add(e.GetType().Name))
                Log.Debug($"Prefs: could not save \"{FilePath}\" ({e.Message}); the game keeps the values in memory");
            return false;
        }
    }

    void Write(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteNumber("version", 1);
        w.WriteStartObject("values");
        foreach (var (key, v) in values)
        {
            w.WriteStartObject(key);
            switch (v.Kind)
            {
                case Kind.Int:
                    w.WriteString("type", "int");
                    w.WriteNumber("value", v.Int);
                    break;
                case Kind.Float:
                    w.WriteString("type", "float");
                    // JSON numbers cannot express NaN or infinity and WriteNumber throws on them,
                    // so these go out as text such as "NaN", which ParseValue accepts for a float.
                    if (float.IsFinite(v.Float)) w.WriteNumber("value", v.Float);
                    else w.WriteString("value", v.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    w.WriteString("type", "string");
                    w.WriteString("value", v.Text);
                    break;
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteEndObject();
    }

    void Load()
    {
        byte[]? bytes;
        try { bytes = DataFile.ReadSmall(FilePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(e is UnusableFileException ? e.Message : $"could not be read ({e.Message})", "starting from defaults");
            return;
        }
        // Null is not treated as a problem: the store starts empty, with nothing logged or set
        // aside.
        if (bytes == null) return;
        var damaged = new List<string>();
        try { Parse(bytes, damaged); }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            // Parse adds entries directly to the dictionary, so any added before the exception
            // must go too.
            values.Clear();
            SetAside($"is not a valid preferences file ({e.Message})", "starting from defaults");
            return;
        }
        if (damaged.Count > 0)
            SetAside($"has unreadable values ({string.Join(", ", damaged.Select(k => $"\"{Log.Value(k)}\""))})", "those start from their defaults, the rest is kept");
    }

    // One damaged value costs only that value: the others are still the player's.
    void Parse(byte[] bytes, List<string> damaged)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        // A missing or different version throws outside the per-value catch below, so the whole
        // file is rejected, not one entry.
        if (root.GetProperty("version").GetInt32() != 1) throw new FormatException("unknown version");
        foreach (var p in root.GetProperty("values").EnumerateObject())
        {
            try { values[p.Name] = ParseValue(p.Value); }
            catch (Exception e) when (e is FormatException or InvalidOperationException or KeyNotFoundException or OverflowException)
            {
                // Matters when a name occurs twice: a good first entry followed by a damaged one
                // is dropped, so a key reported as damaged really falls back to its default.
                values.Remove(p.Name);
                damaged.Add(p.Name);
            }
        }
    }

    /// <summary>
    /// Throws on a missing property, a wrong JSON kind or an unknown type, and Parse turns that
    /// into one damaged key. An "int" of 3.5 or 3000000000, for example, fails in GetInt32.
    /// </summary>
    static Value ParseValue(JsonElement entry)
    {
        var type = entry.GetProperty("type").GetString();
        var value = entry.GetProperty("value");
        return type switch
        {
            "int" => new Value(Kind.Int, value.GetInt32(), 0f, null),
            "float" => new Value(Kind.Float, 0, value.ValueKind == JsonValueKind.String
                ? float.Parse(value.GetString()!, CultureInfo.InvariantCulture)
                : value.GetSingle(), null),
            "string" => new Value(Kind.String, 0, 0f, value.GetString() ?? throw new FormatException("null text")),
            _ => throw new FormatException($"unknown type \"{type}\""),
        };
    }

    /// <summary>Moves the unusable file to a new name (never over an earlier copy) and logs one warning.</summary>
    void SetAside(string problem, string outcome)
    {
        var (kept, error) = DataFile.SetAside(FilePath);
        Log.Debug(kept != null
            ? $"Warning: preferences file \"{FilePath}\" {problem}; kept as \"{kept}\", {outcome}"
            : $"Warning: preferences file \"{FilePath}\" {problem} and could not be set aside ({error}); {outcome}");
    }
}
