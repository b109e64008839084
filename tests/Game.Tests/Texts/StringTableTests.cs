/*
 * Guards the language tables from three sides: their keys must match the two phrase enums exactly,
 * the font of each language must have a glyph for each letter used, and a table that fails to load
 * must fall back instead of throwing. The first two checks read the game's own tables, once per
 * code in Codes; the last writes broken ones into a temporary folder.
 */
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Texts;

public class StringTableTests
{
    /// <summary>
    /// The order counts too, since it is compared with Language.All item by item.
    /// </summary>
    static readonly string[] Codes = ["en", "zh-Hans", "zh-Hant", "es", "fr", "de", "pt-BR", "ja"];

    [Fact]
    public void The_game_speaks_the_eight_languages()
    {
        Assert.Equal(Codes, Language.All.Select(l => l.Code));
    }

    [Theory, MemberData(nameof(Languages))]
    public void Every_table_has_a_text_for_every_key_and_no_other(string code)
    {
        var log = new List<string>();
        // Loaded without a fallback, so a missing text cannot be hidden by a borrowed one.
        var table = StringTable.Load(Game.Texts.Folder, code, null, log.Add);

        Assert.Empty(log);
        Assert.Equal(Enum.GetNames<Phrase>().Concat(Enum.GetNames<OverlayPhrase>()).Order(), table.Keys.Order());
        Assert.All(table.Keys, key => Assert.False(string.IsNullOrWhiteSpace(table[key]), $"{code}: {key} is blank"));
    }

    public static TheoryData<string> Languages => new(Codes);

    [Theory, MemberData(nameof(Languages))]
    public void The_language_s_font_has_every_letter_of_its_table_and_of_its_own_name(string code)
    {
        var language = Language.ForCode(code)!;
        var table = StringTable.Load(Game.Texts.Folder, code, null, _ => { });
        using var typeface = SkiaSharp.SKTypeface.FromFile(Game.Art.AssetFolder.FontPathFor(language.Script));
        using var font = new SkiaSharp.SKFont(typeface);
        var letters = Game.Texts.Letters(table).Concat(language.OwnName.EnumerateRunes().Select(r => r.Value));
        // Glyph 0 is the font's "missing" glyph; the letters are whole code points, so one outside
        // the 16-bit range counts once.
        var missing = letters.Where(letter => font.GetGlyph(letter) == 0).Select(char.ConvertFromUtf32);
        Assert.Empty(missing);
    }

    [Fact]
    public void A_table_that_cannot_be_read_is_reported_and_borrows_every_text()
    {
        using var folder = new TempFolder();
        var fallback = new StringTable("en", new Dictionary<string, string> { ["Yummy"] = "Yummy!" });
        File.WriteAllText(Path.Combine(folder.Path, "de.json"), "[\"not an object\"]");
        File.WriteAllBytes(Path.Combine(folder.Path, "fr.json"), new byte[StringTable.MaxFileBytes + 1]);
        var log = new List<string>();

        // Three different failures: de is JSON but not an object, fr is one byte over the limit,
        // and es has no file. Each must log one line.
        foreach (var code in new[] { "de", "fr", "es" })
        {
            var table = StringTable.Load(folder.Path, code, fallback, log.Add);
            Assert.Equal("Yummy!", table["Yummy"]);
            // A key that the fallback lacks as well comes back as its own name.
            Assert.Equal("Nowhere", table["Nowhere"]);
        }
        Assert.Equal(3, log.Count);
        Assert.All(log, line => Assert.Contains("showing en instead", line));
    }
}
