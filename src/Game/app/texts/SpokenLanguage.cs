using System.Globalization;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>The language the game speaks: chosen at start-up, kept as a grown-ups' setting, drawn in its own font.</summary>
public static class SpokenLanguage
{
    /// <summary>The preference holding the grown-ups' choice (a language code); absent means the desktop's language.</summary>
    public const string SettingKey = "Language";

    /// <summary>The language a launch option or the desktop asks for; an unknown option is logged once and passed over.</summary>
    public static Language FromDesktop(string? option, Action<string> log) =>
        Language.Choose(option, null, Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture, log);

    /// <summary>The grown-ups' saved choice, if it names a language the game speaks.</summary>
    public static Language? Saved(PreferenceStore prefs) => Language.ForCode(prefs.GetString(SettingKey, ""));

    /// <summary>
    /// Speaks, in a runtime starting, the grown-ups' saved choice over the language of the process (the desktop's), unless
    /// a launch option chose that one.
    /// </summary>
    public static void Start(EngineRuntime runtime, bool launchOptionChose = false)
    {
        if (!launchOptionChose && Saved(runtime.Prefs) is { } saved && saved != Texts.Language) Use(runtime, saved);
        else Texts.Install(runtime, Texts.Table);
    }

    /// <summary>
    /// Speaks the language in this runtime and, for a runtime with a window (the process's one game), in pictures painted
    /// ahead from now on; has the window draw text in its font when it changes from the one the window has.
    /// </summary>
    public static void Use(EngineRuntime runtime, Language language, bool windowHasItsFont = false)
    {
        // Headless runtimes share a process (tests, tools): one choosing a language leaves the others theirs.
        var table = runtime.Window != null ? Texts.UseForProcess(language) : Texts.Load(language);
        Texts.Install(runtime, table);
        if (!windowHasItsFont) runtime.Window?.UseTextFont(AssetFolder.FontPathFor(language.Script), Texts.Letters(table));
    }
}
