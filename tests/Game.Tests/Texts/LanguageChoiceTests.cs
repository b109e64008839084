/*
 * Checks the order in which the game picks its language: launch option, grown-ups' setting,
 * desktop variables, UI culture, then English. Language.Choose gets every source as an argument,
 * including the variable lookup and the log, so the results do not depend on the machine the tests
 * run on.
 */
using System.Globalization;

namespace LanternKitchen.Game.Tests.Texts;

public class LanguageChoiceTests
{
    /// <summary>
    /// Null stands for a source that is not set. The first variable set decides, so fr_CA in
    /// LC_MESSAGES beats de_DE in LANG. Encoding and modifier are cut off, as in
    /// ja_JP.eucJP@cjknum. For Chinese the region picks the script, CN giving zh-Hans and TW or HK
    /// zh-Hant, and the option's letter case does not matter.
    /// </summary>
    public static TheoryData<string?, string?, string?, string?, string, string> Desktops => new()
    {
        // option, LC_ALL, LC_MESSAGES, LANG, UI culture, spoken
        { null, null, null, "de_DE.UTF-8", "", "de" },
        { null, null, "fr_CA.UTF-8", "de_DE.UTF-8", "", "fr" },
        { null, "es_MX.UTF-8", "fr_FR.UTF-8", "de_DE.UTF-8", "", "es" },
        { null, null, null, "zh_CN.UTF-8", "", "zh-Hans" },
        { null, null, null, "zh_TW.UTF-8", "", "zh-Hant" },
        { null, null, null, "zh_HK", "", "zh-Hant" },
        { null, null, null, "pt_PT.UTF-8", "", "pt-BR" },
        { null, null, null, "ja_JP.eucJP@cjknum", "", "ja" },
        // A language the game does not speak: English, not the next variable.
        { null, null, null, "ko_KR.UTF-8", "fr-FR", "en" },
        // The C locale says nothing of a language: the UI culture decides.
        { null, null, null, "C.UTF-8", "ja-JP", "ja" },
        { null, null, null, null, "pt-BR", "pt-BR" },
        { null, null, null, null, "", "en" },
        { "zh-Hant", null, null, "de_DE.UTF-8", "", "zh-Hant" },
        { "zh-hans", null, null, "de_DE.UTF-8", "", "zh-Hans" },
    };

    [Theory, MemberData(nameof(Desktops))]
    public void The_launch_option_then_the_desktop_then_English_choose(string? option, string? all, string? messages, string? lang, string culture, string spoken)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        var log = new List<string>();

        // The second argument, the grown-ups' setting, stays null here. A variable missing from
        // the dictionary reads as null, like one that is not set.
        var chosen = Language.Choose(option, null, v => environment.GetValueOrDefault(v), CultureInfo.GetCultureInfo(culture), log.Add);

        Assert.Equal(spoken, chosen.Code);
        // Falling back to English is an ordinary result and is not logged.
        Assert.Empty(log);
    }

    [Fact]
    public void An_unknown_code_is_logged_once_and_the_next_choice_speaks()
    {
        var log = new List<string>();

        // The setting comes next after the refused option, so French wins over the German desktop.
        var chosen = Language.Choose("klingon", "fr", _ => "de_DE.UTF-8", CultureInfo.InvariantCulture, log.Add);

        Assert.Equal("fr", chosen.Code);
        // Assert.Single returns the only entry, so the count and the wording are checked together.
        Assert.Equal("Language \"klingon\" (--lang) is not one the game speaks; using another", Assert.Single(log));
    }

    [Fact]
    public void The_grown_ups_setting_speaks_over_the_desktop_but_not_over_the_launch_option()
    {
        Assert.Equal("ja", Language.Choose(null, "ja", _ => "de_DE.UTF-8", CultureInfo.InvariantCulture, _ => { }).Code);
        Assert.Equal("es", Language.Choose("es", "ja", _ => "de_DE.UTF-8", CultureInfo.InvariantCulture, _ => { }).Code);
    }
}
