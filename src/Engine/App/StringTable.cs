using System.Text.Json;

namespace LanternKitchen.Engine;

/// <summary>
/// The texts a game shows in one language, by key. A key the language lacks is taken from the fallback table, and a
/// key neither has is shown as itself, so a gap is visible but never stops a scene.
/// </summary>
public sealed class StringTable
{
    /// <summary>The most a table file may hold: a table is a few kilobytes of text.</summary>
    public const int MaxFileBytes = 1 << 20;

    readonly IReadOnlyDictionary<string, string> texts;
    readonly StringTable? fallback;

    public StringTable(string languageCode, IReadOnlyDictionary<string, string> texts, StringTable? fallback = null)
    {
        LanguageCode = languageCode;
        this.texts = texts;
        this.fallback = fallback;
    }

    /// <summary>A table with no texts: every key is shown as itself.</summary>
    public static StringTable Empty { get; } = new("", new Dictionary<string, string>());

    /// <summary>The table of the whole process, for work done outside any runtime (pictures painted ahead, bare platform code).</summary>
    public static StringTable Process { get; set; } = Empty;

    public string LanguageCode { get; }

    /// <summary>The keys this table has a text for (not those it borrows).</summary>
    public IEnumerable<string> Keys => texts.Keys;

    public string this[string key] =>
        texts.TryGetValue(key, out var text) ? text : fallback != null ? fallback[key] : key;

    /// <summary>
    /// Reads "CODE.json" (one object of key to text) from the folder. A file that is missing, too big or not such an
    /// object is reported and gives a table with no texts of its own.
    /// </summary>
    public static StringTable Load(string folder, string languageCode, StringTable? fallback, Action<string> report)
    {
        string path = Path.Combine(folder, languageCode + ".json");
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) throw new FileNotFoundException("no such file");
            if (file.Length > MaxFileBytes) throw new InvalidDataException($"{file.Length} bytes, more than a table holds");
            var texts = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path))
                ?? throw new InvalidDataException("not an object of texts");
            return new StringTable(languageCode, texts, fallback);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            report($"Texts for \"{languageCode}\" could not be read from {path} ({e.Message}); showing {(fallback != null ? fallback.LanguageCode : "the keys")} instead");
            return new StringTable(languageCode, new Dictionary<string, string>(), fallback);
        }
    }
}
