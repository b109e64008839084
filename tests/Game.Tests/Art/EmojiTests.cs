/*
 * Checks emoji pictures from asset file to finished pixels: they load through a SpriteBook at 256
 * pixels or at an asked size, repaint identically after many others have been decoded, and exist
 * on disk for the codes in tools/emoji-list.txt. Path building is tested apart from loading, since
 * a malformed name must fail before a file is looked for. ShippedCodes supplies the list to two of
 * the tests and FindUpward locates it when it does not lie beside the asset folder.
 */
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game.Tests.Art;

public class EmojiTests
{
    [Fact]
    public void AnEmojiLoadsAsA256PixelPictureWithClearCornersAndASolidMiddle()
    {
        var sprite = new SpriteBook().Emoji("1f35c");

        Assert.Equal((256, 256), (sprite.Texture.Width, sprite.Texture.Height));
        // Pixels holds four bytes a pixel with alpha last, so index 3 is the alpha of the corner
        // pixel (0, 0).
        Assert.Equal(0, sprite.Texture.Pixels[3]);
        Assert.Equal(255, ArtChecks.MaxAlphaNear(sprite.Texture, 128, 110, 8));
        Assert.True(ArtChecks.DistinctColours(sprite.Texture) > 1000);
    }

    [Fact]
    public void AnEmojiScalesToTheAskedSize()
    {
        var sprite = new SpriteBook().Emoji("2764-fe0f", 64);
        Assert.Equal((64, 64), (sprite.Texture.Width, sprite.Texture.Height));
    }

    [Fact]
    public void AnEmojiPaintedAgainAfterManyOthersComesOutTheSame()
    {
        var first = new SpriteBook().Emoji("1f35c", 64).Texture.Pixels;
        // Four codes more than the painter keeps decoded, without 1f35c itself, so that the last
        // line compares against a picture that had to be decoded again. Reading Pixels is what
        // makes a sprite paint.
        var others = ShippedCodes().Where(c => c != "1f35c").Take(Painter.DecodedEmojiKept + 4).ToList();
        Parallel.ForEach(others, code => _ = new SpriteBook().Emoji(code, 32).Texture.Pixels);

        Assert.Equal(first, new SpriteBook().Emoji("1f35c", 64).Texture.Pixels);
    }

    [Fact]
    public void EveryListedCodePointIsShipped()
    {
        var codes = ShippedCodes();

        Assert.True(codes.Count >= 100);
        Assert.All(codes, code => Assert.True(File.Exists(AssetFolder.EmojiPath(code)), $"assets/emoji/{code}.webp is missing"));
    }

    [Theory]
    [InlineData("../fonts/Quicksand-Bold")]
    [InlineData("1F35C")]
    [InlineData("")]
    public void NamesThatAreNotCodePointsAreRefused(string name) =>
        Assert.Throws<ArgumentException>(() => AssetFolder.EmojiPath(name));

    [Fact]
    public void AMissingImageSaysHowToImportIt()
    {
        var e = Assert.Throws<FileNotFoundException>(() => new SpriteBook().Emoji("1f9a0"));
        Assert.Contains("import-emoji", e.Message);
    }

    static List<string> ShippedCodes()
    {
        // In the list a # starts a note: the text after it is cut off, and lines left empty are
        // dropped.
        var list = Path.Combine(AssetFolder.Root, "..", "tools", "emoji-list.txt");
        if (!File.Exists(list)) list = FindUpward("tools/emoji-list.txt");
        return File.ReadLines(list).Select(l => l.Split('#')[0].Trim()).Where(c => c.Length > 0).ToList();
    }

    static string FindUpward(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, relative))) return Path.Combine(dir.FullName, relative);
        throw new FileNotFoundException(relative);
    }
}
