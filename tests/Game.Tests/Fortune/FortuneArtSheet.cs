/*
 * Paints the fortune-cookie pictures onto one contact sheet for a person to look at, and asserts
 * nothing. The sprites are gathered in a list, some plain, some passed through Tinted, and some
 * built by Layered, which tints each layer before laying it over the last. The list then goes to
 * ContactSheet, which writes it to the path taken from the environment.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.Fortune;
using LanternKitchen.Game.Recipes.Fortune;
using LanternKitchen.Game.Tests.Art;

namespace LanternKitchen.Game.Tests.Fortune;

public class FortuneArtSheet
{
    /// <summary>A helper, not a check: set FORTUNE_SHEET=/tmp/fortune-art.png to paint the later fortune-cookie pictures onto one sheet, tinted as the scenes tint them.</summary>
    [Fact, Trait("Category", "ArtHelper")]
    public void WritesTheSheetWhenAsked()
    {
        var path = Environment.GetEnvironmentVariable("FORTUNE_SHEET");
        // Without the variable the test passes and writes nothing, so ordinary runs are
        // unaffected.
        if (string.IsNullOrEmpty(path)) return;
        var flavour = MixIngredientsFlavors.Colors[1];
        var sprites = new List<Sprite>
        {
            SpriteBook.Shared.Emoji("1f960"), MakeFortuneCookiesArt.Disc, Tinted(MakeFortuneCookiesArt.Disc, flavour), Tinted(MakeFortuneCookiesArt.DiscWithMessage, flavour),
            Tinted(MakeFortuneCookiesArt.Folded, flavour), MakeFortuneCookiesArt.Folded, Tinted(MakeFortuneCookiesArt.Folded, MixIngredientsFlavors.Colors[0]), MakeFortuneCookiesArt.MessageStrip, MakeFortuneCookiesArt.Rack, MakeFortuneCookiesArt.SlipBox,
        };
        var dark = MeltChocolateMenus.Colors[0];
        sprites.AddRange([Tinted(MeltChocolateArt.Piece, dark), Tinted(MeltChocolateArt.Melted, MeltChocolateMenus.Colors[1]),
            Layered(256, (MakeFortuneCookiesArt.Folded, flavour), (MeltChocolateArt.CoatAt(256), dark), (MeltChocolateArt.CoatShineAt(256), Color.White)),
            Layered(256, (MakeFortuneCookiesArt.Folded, MixIngredientsFlavors.Colors[0]), (MeltChocolateArt.CoatAt(256), MeltChocolateMenus.Colors[3]), (MeltChocolateArt.CoatShineAt(256), Color.White))]);
        sprites.AddRange(DecorateFortuneCookieArt.Sprinkles());
        sprites.AddRange([DecorateFortuneCookieArt.TabRing(190), EatFortuneCookieArt.StandBy, EatFortuneCookieArt.Slip]);
        ContactSheet.Write(path, sprites);
    }

    /// <summary>Square sprites of one size tinted and laid over each other in order.</summary>
    static Sprite Layered(int size, params (Sprite Sprite, Color Tint)[] layers)
    {
        // Each layer must be exactly this size, because one index walks both pixel arrays: a
        // smaller sprite would run out of range and a wider one would shear.
        var result = new Texture(size, size, "layered");
        var px = result.Pixels;
        foreach (var (sprite, tint) in layers)
        {
            var top = Tinted(sprite, tint).Texture.Pixels;
            for (int i = 0; i < px.Length; i += 4)
            {
                // Blends with straight alpha, four bytes a pixel. A half-clear 200 over an opaque
                // 100 has outA = 0.5 + 1 × 0.5 = 1 and gives (100 + 50) / 1 = 150. Where outA is 0
                // the colour is set to 0 to avoid dividing by zero.
                float a = top[i + 3] / 255f, under = px[i + 3] / 255f, outA = a + under * (1 - a);
                for (int k = 0; k < 3; k++)
                    px[i + k] = outA > 0 ? (byte)((top[i + k] * a + px[i + k] * under * (1 - a)) / outA) : (byte)0;
                px[i + 3] = (byte)(outA * 255);
            }
        }
        return Sprite.FromTexture(result);
    }

    /// <summary>The sprite's pixels multiplied by a colour, as a tinted image draws them.</summary>
    static Sprite Tinted(Sprite sprite, Color tint)
    {
        // Works on a copy of the sprite's own rectangle, so the shared art keeps its colours.
        var copy = new Texture(sprite.Rect.Width, sprite.Rect.Height, sprite.Texture.Name + "-tinted");
        copy.CopyFrom(sprite.Texture, sprite.Rect, 0, 0);
        var px = copy.Pixels;
        for (int i = 0; i < px.Length; i += 4)
        {
            // Tint channels are fractions from 0 to 1 and the cast drops the remainder: 255 × 0.5
            // gives 127. Alpha is left as it was.
            px[i] = (byte)(px[i] * tint.R);
            px[i + 1] = (byte)(px[i + 1] * tint.G);
            px[i + 2] = (byte)(px[i + 2] * tint.B);
        }
        return Sprite.FromTexture(copy);
    }
}
