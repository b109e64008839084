using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.Noodles;
using LanternKitchen.Game.Tests.Art;

namespace LanternKitchen.Game.Tests.Noodles;

public class NoodleArtSheet
{
    /// <summary>A helper, not a check: set NOODLE_SHEET=/tmp/noodle-art.png to paint every noodle picture onto one sheet.</summary>
    [Fact, Trait("Category", "ArtHelper")]
    public void WritesTheSheetWhenAsked()
    {
        var path = Environment.GetEnvironmentVariable("NOODLE_SHEET");
        if (string.IsNullOrEmpty(path)) return;
        var sprites = NoodleArt.Names.Select(NoodleArt.Get).ToList();
        sprites.Add(NoodleArt.Pieces("1f969"));
        sprites.Add(NoodleArt.Pieces("1f955"));
        ContactSheet.Write(path, sprites);
    }
}
