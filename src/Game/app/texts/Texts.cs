using System.Globalization;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// The texts the player sees, from the string table of the language in use: the current runtime's, else the one chosen
/// for the process (pictures painted ahead of the first scene), else English. Log lines and analytics never come from here.
/// </summary>
public static class Texts
{
    static readonly Lazy<StringTable> english = new(() => StringTable.Load(Folder, Language.English.Code, null, Log.Debug));

    /// <summary>The shipped tables, one "CODE.json" per language.</summary>
    public static string Folder => Path.Combine(AssetFolder.Root, "texts");

    public static StringTable English => english.Value;

    /// <summary>The table in use here.</summary>
    public static StringTable Table => App.Strings is { LanguageCode.Length: > 0 } spoken ? spoken : English;

    /// <summary>The language in use here.</summary>
    public static Language Language => Language.ForCode(Table.LanguageCode) ?? Language.English;

    public static string Of(Phrase phrase) => Table[phrase.ToString()];

    /// <summary>A text with numbers put in: numbers are written the same in every language.</summary>
    public static string Format(Phrase phrase, params object[] values) => string.Format(CultureInfo.InvariantCulture, Of(phrase), values);

    /// <summary>The name of a picture with words painted in: one picture per language.</summary>
    public static string PictureName(string name) => $"{name}.{Language.Code}";

    /// <summary>The table of a language, English filling any gap.</summary>
    public static StringTable Load(Language language) =>
        language == Language.English ? English : StringTable.Load(Folder, language.Code, English, Log.Debug);

    /// <summary>Speaks the language for the whole process, before any runtime exists, and in every runtime it starts.</summary>
    public static StringTable UseForProcess(Language language) => StringTable.Process = Load(language);

    /// <summary>Speaks the language in this runtime.</summary>
    public static void Install(EngineRuntime runtime, StringTable table) => runtime.App.Strings = table;

    /// <summary>
    /// Every letter a table's texts use, and its language's numbers in words (the parent gate's), for building the glyphs
    /// the window draws; line breaks are no letters.
    /// </summary>
    public static int[] Letters(StringTable table)
    {
        var language = Language.ForCode(table.LanguageCode) ?? Language.English;
        var numbers = Enumerable.Range(0, NumberWords.Largest + 1).Select(n => NumberWords.Of(n, language));
        return [.. table.Keys.Select(k => table[k]).Concat(numbers).SelectMany(t => t.EnumerateRunes())
            .Where(r => !System.Text.Rune.IsControl(r)).Select(r => r.Value).Distinct().Order()];
    }
}
