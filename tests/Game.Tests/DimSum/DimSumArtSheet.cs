/*
 * Gathers the dim sum pictures into one list and writes them as a contact sheet, for looking at
 * the art by eye. Without the environment variable it returns at once and passes.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Art.DimSum;
using LanternKitchen.Game.Recipes.DimSum;
using LanternKitchen.Game.Tests.Art;

namespace LanternKitchen.Game.Tests.DimSum;

public class DimSumArtSheet
{
    /// <summary>A helper, not a check: set DIMSUM_SHEET=/tmp/dimsum-art.png to paint every dim sum picture onto one sheet.</summary>
    [Fact, Trait("Category", "ArtHelper")]
    public void WritesTheSheetWhenAsked()
    {
        var path = Environment.GetEnvironmentVariable("DIMSUM_SHEET");
        if (string.IsNullOrEmpty(path)) return;
        // Reflection picks up each public Sprite property, so a new one joins the sheet by itself;
        // pictures made by methods with arguments have to be added by hand below.
        var sprites = typeof(DimSumArt).GetProperties().Where(p => p.PropertyType == typeof(Sprite)).Select(p => (Sprite)p.GetValue(null)!).ToList();
        sprites.AddRange(DimSumMenus.FlavorList.Select(f => DimSumArt.Bottle(DimSumMenus.Liquid(f.Dough), f.Emoji)));
        sprites.AddRange(DimSumMenus.SauceList.Select(DimSumArt.SauceDish));
        sprites.Add(DimSumArt.Served(DimSumMenus.FlavorList.Take(4).Select(f => f.Dough).ToArray(), DimSumMenus.SauceList[1]));
        ContactSheet.Write(path, sprites);
    }
}
