using System.Globalization;

namespace LanternKitchen.Game;

/// <summary>One of the languages the game speaks: its code, its own name, and the font family its letters need.</summary>
public sealed record Language(string Code, string OwnName, LanguageScript Script)
{
    public static readonly Language English = new("en", "English", LanguageScript.Latin);

    /// <summary>Every language the game ships a table for, English first.</summary>
    public static readonly IReadOnlyList<Language> All =
    [
        English,
        new("zh-Hans", "简体中文", LanguageScript.SimplifiedChinese),
        new("zh-Hant", "繁體中文", LanguageScript.TraditionalChinese),
        new("es", "Español", LanguageScript.Latin),
        new("fr", "Français", LanguageScript.Latin),
        new("de", "Deutsch", LanguageScript.Latin),
        new("pt-BR", "Português (Brasil)", LanguageScript.Latin),
        new("ja", "日本語", LanguageScript.Japanese),
    ];

    /// <summary>
    /// The language a code names ("de", "de_AT.UTF-8", "zh-TW", "zh_CN", "pt"), or null when the game has none for it.
    /// Chinese is told apart by its script or, failing that, its region.
    /// </summary>
    public static Language? ForCode(string? code)
    {
        if (string.IsNullOrWhiteSpace(code)) return null;
        // A POSIX locale: language[_territory][.codeset][@modifier].
        string name = code.Trim().Split('.', '@')[0].Replace('_', '-');
        if (name is "C" or "POSIX") return null;
        var parts = name.Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        string language = parts[0].ToLowerInvariant();
        var rest = parts.Skip(1).Select(p => p.ToLowerInvariant()).ToArray();
        string? found = language switch
        {
            "en" => "en",
            "es" => "es",
            "fr" => "fr",
            "de" => "de",
            "pt" => "pt-BR",
            "ja" => "ja",
            "zh" => rest.Contains("hant") || (!rest.Contains("hans") && rest.Any(r => r is "tw" or "hk" or "mo")) ? "zh-Hant" : "zh-Hans",
            _ => null,
        };
        return All.FirstOrDefault(l => l.Code == found);
    }

    /// <summary>
    /// The language to speak: the launch option, else the grown-ups' setting, else the desktop's (LC_ALL, LC_MESSAGES,
    /// LANG, then the UI culture), else English. A code the game does not know is logged once and passed over.
    /// </summary>
    public static Language Choose(string? option, string? setting, Func<string, string?> environment, CultureInfo uiCulture, Action<string> log)
    {
        foreach (var (source, code) in new[] { ("--lang", option), ("setting", setting) })
        {
            if (string.IsNullOrWhiteSpace(code)) continue;
            if (ForCode(code) is { } chosen) return chosen;
            log($"Language \"{code}\" ({source}) is not one the game speaks; using another");
        }
        // The first of these that is set decides, as it does for every program on the desktop.
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = environment(variable);
            if (string.IsNullOrEmpty(value)) continue;
            return ForCode(value) ?? (value is "C" or "POSIX" || value.StartsWith("C.", StringComparison.Ordinal) ? ForCulture(uiCulture) : English);
        }
        return ForCulture(uiCulture);
    }

    static Language ForCulture(CultureInfo culture) =>
        string.IsNullOrEmpty(culture.Name) ? English : ForCode(culture.Name) ?? English;
}

/// <summary>Which family of letters a language is written in, and so which shipped font draws it.</summary>
public enum LanguageScript
{
    Latin,
    SimplifiedChinese,
    TraditionalChinese,
    Japanese,
}
