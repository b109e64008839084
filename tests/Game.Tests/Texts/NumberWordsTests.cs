/*
 * Checks NumberWords.Of in two ways. A table of hand-written examples pins the exact spelling per
 * language, and a sweep over the full range checks properties that need no expected text: distinct
 * words, no digits and clean spacing. The examples catch wrong grammar, which the sweep cannot
 * see, and the sweep catches gaps and collisions between the examples.
 */
namespace LanternKitchen.Game.Tests.Texts;

public class NumberWordsTests
{
    /// <summary>
    /// The numbers sit where a spelling rule changes. French 80 is "quatre-vingts" but 81 drops the
    /// s, as 200 "deux cents" does in 280; German 101 ends in "eins" while 21 begins with "ein";
    /// Spanish 100 is "cien" but 101 starts with "ciento"; Chinese 101 needs 零 where Japanese has
    /// none. When a rule is changed, keep a case on both sides of it.
    /// </summary>
    public static TheoryData<string, int, string> Numbers => new()
    {
        { "en", 0, "zero" }, { "en", 11, "eleven" }, { "en", 17, "seventeen" }, { "en", 21, "twenty-one" }, { "en", 40, "forty" },
        { "en", 80, "eighty" }, { "en", 100, "one hundred" }, { "en", 101, "one hundred and one" }, { "en", 312, "three hundred and twelve" },
        { "en", 462, "four hundred and sixty-two" }, { "en", 999, "nine hundred and ninety-nine" },

        { "de", 0, "null" }, { "de", 1, "eins" }, { "de", 11, "elf" }, { "de", 16, "sechzehn" }, { "de", 17, "siebzehn" },
        { "de", 21, "einundzwanzig" }, { "de", 30, "dreißig" }, { "de", 70, "siebzig" }, { "de", 71, "einundsiebzig" },
        { "de", 100, "einhundert" }, { "de", 101, "einhunderteins" }, { "de", 115, "einhundertfünfzehn" },
        { "de", 462, "vierhundertzweiundsechzig" }, { "de", 999, "neunhundertneunundneunzig" },

        { "fr", 0, "zéro" }, { "fr", 17, "dix-sept" }, { "fr", 21, "vingt et un" }, { "fr", 70, "soixante-dix" },
        { "fr", 71, "soixante et onze" }, { "fr", 77, "soixante-dix-sept" }, { "fr", 80, "quatre-vingts" }, { "fr", 81, "quatre-vingt-un" },
        { "fr", 91, "quatre-vingt-onze" }, { "fr", 100, "cent" }, { "fr", 101, "cent un" }, { "fr", 200, "deux cents" },
        { "fr", 280, "deux cent quatre-vingts" }, { "fr", 462, "quatre cent soixante-deux" }, { "fr", 999, "neuf cent quatre-vingt-dix-neuf" },

        { "es", 0, "cero" }, { "es", 11, "once" }, { "es", 16, "dieciséis" }, { "es", 21, "veintiuno" }, { "es", 22, "veintidós" },
        { "es", 31, "treinta y uno" }, { "es", 71, "setenta y uno" }, { "es", 100, "cien" }, { "es", 101, "ciento uno" },
        { "es", 115, "ciento quince" }, { "es", 500, "quinientos" }, { "es", 462, "cuatrocientos sesenta y dos" },
        { "es", 999, "novecientos noventa y nueve" },

        { "pt-BR", 0, "zero" }, { "pt-BR", 14, "quatorze" }, { "pt-BR", 16, "dezesseis" }, { "pt-BR", 19, "dezenove" },
        { "pt-BR", 21, "vinte e um" }, { "pt-BR", 80, "oitenta" }, { "pt-BR", 100, "cem" }, { "pt-BR", 101, "cento e um" },
        { "pt-BR", 115, "cento e quinze" }, { "pt-BR", 200, "duzentos" }, { "pt-BR", 462, "quatrocentos e sessenta e dois" },
        { "pt-BR", 999, "novecentos e noventa e nove" },

        { "zh-Hans", 0, "零" }, { "zh-Hans", 10, "十" }, { "zh-Hans", 11, "十一" }, { "zh-Hans", 21, "二十一" }, { "zh-Hans", 70, "七十" },
        { "zh-Hans", 100, "一百" }, { "zh-Hans", 101, "一百零一" }, { "zh-Hans", 110, "一百一十" }, { "zh-Hans", 115, "一百一十五" },
        { "zh-Hans", 462, "四百六十二" }, { "zh-Hans", 999, "九百九十九" },
        { "zh-Hant", 101, "一百零一" }, { "zh-Hant", 462, "四百六十二" },

        { "ja", 0, "零" }, { "ja", 11, "十一" }, { "ja", 21, "二十一" }, { "ja", 100, "百" }, { "ja", 101, "百一" },
        { "ja", 110, "百十" }, { "ja", 115, "百十五" }, { "ja", 200, "二百" }, { "ja", 462, "四百六十二" }, { "ja", 999, "九百九十九" },
    };

    [Theory, MemberData(nameof(Numbers))]
    public void Numbers_are_written_out_as_a_grown_up_reads_them(string code, int n, string words) =>
        Assert.Equal(words, NumberWords.Of(n, Language.ForCode(code)!));

    [Fact]
    public void Every_number_from_zero_to_the_largest_has_its_own_words_in_every_language()
    {
        foreach (var language in Language.All)
        {
            // Range takes a count, so the + 1 brings Largest itself into the sweep.
            var written = Enumerable.Range(0, NumberWords.Largest + 1).Select(n => NumberWords.Of(n, language)).ToList();
            // Two numbers written alike would leave fewer distinct texts than written ones.
            Assert.Equal(written.Count, written.Distinct().Count());
            // A digit would mean a number left in figures; a double or outer space would mean an
            // empty part was joined in, as in "one hundred " for 100.
            Assert.DoesNotContain(written, w => w.Any(char.IsAsciiDigit) || w.Contains("  ") || w != w.Trim());
        }
        // The first number past the range must throw rather than come back as wrong words.
        Assert.Throws<ArgumentOutOfRangeException>(() => NumberWords.Of(NumberWords.Largest + 1, Language.English));
    }
}
