/*
 * Checks that SpriteBook can paint pictures at a smaller scale for smaller windows without
 * changing how they look or how large they are in the world. The scale comes from the window when
 * a scene begins, or is set directly. The picture tests paint the same piece with one book at full
 * size and one at two thirds, shrink the full one with Shrunk and compare the two with
 * MeanDifference. Further tests cover the cover's two halves, which share one texture, and data
 * pictures, which keep their full size.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Tests.Startup;
using SkiaSharp;

namespace LanternKitchen.Game.Tests.Art;

public class PictureScaleTests
{
    /// <summary>
    /// The scale for a game area 720 high, written in twelfths so that it equals what ScaleFor
    /// returns.
    /// </summary>
    const float TwoThirds = 8f / 12;

    // Resampling differs from painting small by a level or two; a path that ignores the canvas's scale, by far more.
    const double MostDifference = 4;

    [Theory]
    [InlineData(720, 8)]
    [InlineData(721, 9)]
    [InlineData(540, 6)]
    [InlineData(1080, 12)]
    [InlineData(2160, 12)]
    [InlineData(1, 1)]
    public void TheScaleIsTheGameAreasShareOf1080RoundedUpToTwelfths(int height, int twelfths)
    {
        // 721 x 12 / 1080 is just over 8 and rounds up to 9. A height of 2160 would give 24 but is
        // capped at 12, and a height of 1 still gives one twelfth rather than zero.
        Assert.Equal(twelfths / 12f, SpriteBook.ScaleFor(height));
    }

    [Fact]
    public void ASceneChangeInAWindowTakesItsScaleAndHeadlessKeepsIt()
    {
        var book = new SpriteBook();
        book.BeginScene();
        Assert.Equal(1f, book.PictureScale);
        book.BeginScene(new RecordingWindow());
        Assert.Equal(TwoThirds, book.PictureScale);
        // Beginning a scene without a window must not set the scale back to 1.
        book.BeginScene();
        Assert.Equal(TwoThirds, book.PictureScale);
        Assert.Throws<ArgumentOutOfRangeException>(() => book.PictureScale = 1.5f);
        Assert.Throws<ArgumentOutOfRangeException>(() => book.PictureScale = 0);
    }

    public static TheoryData<string> Kinds => new() { "shared", "own", "emoji", "lettering" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AtAScaleAPictureHasFewerPixelsAndTheSameSizeInTheWorld(string kind)
    {
        var book = new SpriteBook();
        var full = Picture(book, kind);
        // The same book is used on purpose: after the scale changes it must paint anew and not
        // hand out the full-size sprite it already holds.
        book.PictureScale = TwoThirds;
        var small = Picture(book, kind);

        Assert.NotSame(full, small);
        Assert.Equal(((int)MathF.Round(full.Rect.Width * TwoThirds), (int)MathF.Round(full.Rect.Height * TwoThirds)), (small.Rect.Width, small.Rect.Height));
        Assert.Equal((small.Rect.Width, small.Rect.Height), (small.Texture.Width, small.Texture.Height));
        // Pixels per unit shrink along with the pixels, which is what keeps the size in the world
        // the same.
        Assert.Equal(100f * TwoThirds, small.PixelsPerUnit, 4);
        Assert.Equal(full.Pivot, small.Pivot);
        // Within the half pixel the rounding may add.
        Assert.True(Vector2.Distance(full.ReferenceSize, small.ReferenceSize) < 1.1f, $"{full.ReferenceSize} against {small.ReferenceSize}");
        Assert.Same(small, Picture(book, kind));
    }

    static Sprite Picture(SpriteBook book, string kind) => kind switch
    {
        "shared" => book.Get("hand/point"),
        "own" => book.GetOrPaint("test/disc", 100, 70, p => p.Fill(Shapes.Circle(50, 35, 30), Palette.Jade), new Vector2(0.2f, 0.9f)),
        "emoji" => book.Emoji("1f35c"),
        _ => book.Lettering("Yummy!", 90),
    };

    [Theory]
    [InlineData(12, 0, 0)]
    [InlineData(8, 0, 0)]
    [InlineData(8, 500, 300)]
    [InlineData(7, 333, 377)]
    public void TheCoverHalvesStillMeetInTheScaledCover(int twelfths, int width, int height)
    {
        var book = new SpriteBook { PictureScale = twelfths / 12f };
        // A width of 0 in the test data stands for asking without a size, which gives halves of
        // 960 by 1080.
        var left = width == 0 ? book.Get("cover/left") : book.Get("cover/left", width, height);
        var right = width == 0 ? book.Get("cover/right") : book.Get("cover/right", width, height);
        var whole = left.Texture;

        Assert.Same(whole, right.Texture);
        Assert.Equal((0, 0, whole.Height), (left.Rect.X, left.Rect.Y, left.Rect.Height));
        // The right half must begin at the very column where the left one ends. Rounding each half
        // by itself could leave a gap or an overlap of one pixel at the seam.
        Assert.Equal((left.Rect.XMax, 0, whole.Height), (right.Rect.X, right.Rect.Y, right.Rect.Height));
        Assert.Equal(whole.Width, right.Rect.XMax);
        var asked = width == 0 ? new Vector2(960, 1080) : new Vector2(width, height);
        Assert.True(Vector2.Distance(asked, left.ReferenceSize) < 2f, $"{left.ReferenceSize} for {asked}");
        // The halves show the two sides of the one painting, not a stretch of it.
        var fullCover = new SpriteBook().Get("cover").Texture;
        Assert.True(MeanDifference(Shrunk(fullCover, whole.Width, whole.Height), whole) < MostDifference, "the scaled cover is not the cover");
    }

    public static TheoryData<string> Pictures => new()
    {
        "background/counter", "background/stove", "cover", "button/home", "panel/popup", "hand/press", "pot", "progress/fill",
        "lettering", "emoji",
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void APicturePaintedAtTwoThirdsLooksLikeItsFullSizeShrunk(string name)
    {
        var full = Painted(new SpriteBook(), name);
        var small = Painted(new SpriteBook { PictureScale = TwoThirds }, name);

        // The full picture is shrunk to the small one's exact size, as MeanDifference needs equal
        // sizes.
        double difference = MeanDifference(Shrunk(full.Texture, small.Texture.Width, small.Texture.Height), small.Texture);
        Assert.True(difference < MostDifference, $"{name} at 2/3 differs from its shrunk full size by {difference:F2} a channel");
    }

    static Sprite Painted(SpriteBook book, string name) => name switch
    {
        "lettering" => book.Lettering("Lantern Kitchen", 120),
        "emoji" => book.Emoji("1f95f"),
        _ => book.Get(name),
    };

    public static TheoryData<string> DishPictures => new(DishPieces.Keys);

    /// <summary>
    /// Gathers the pieces of three dishes under their names. A name used twice would throw here and
    /// fail the tests that use this table.
    /// </summary>
    static readonly Dictionary<string, SharedPiece> DishPieces =
        new[] { Game.Art.Noodles.NoodleArt.Catalogue, Game.Art.Dumplings.DumplingArt.Catalogue, Game.Art.SpringRolls.SpringRollArt.Catalogue }
            .SelectMany(pieces => pieces).ToDictionary(piece => piece.Name);

    // Every dish picture, for the paths a shared piece may not take (shaped clips, layers, pictures drawn from others).
    [Theory]
    [MemberData(nameof(DishPictures))]
    public void ADishPicturePaintedAtTwoThirdsLooksLikeItsFullSizeShrunk(string name)
    {
        var piece = DishPieces[name];
        // Goes through GetOrPaint with the piece's own size, painting and pivot, because Get looks
        // names up among the shared pieces.
        Sprite Paint(SpriteBook book) => book.GetOrPaint(name, piece.Width, piece.Height, piece.Paint!, piece.Pivot);
        var full = Paint(new SpriteBook()).Texture;
        var small = Paint(new SpriteBook { PictureScale = TwoThirds }).Texture;

        double difference = MeanDifference(Shrunk(full, small.Width, small.Height), small);
        Assert.True(difference < MostDifference, $"{name} at 2/3 differs from its shrunk full size by {difference:F2} a channel");
    }

    [Fact]
    public void DataPicturesKeepTheirFullSizeInAnyWindow()
    {
        var book = new SpriteBook { PictureScale = TwoThirds };
        var full = book.GetOrPaintFullSize("test/brush", 64, 64, p => p.Fill(Shapes.Circle(32, 32, 30), Color.White));
        // Same name and size as the picture above, yet it must be a separate entry: 64 x 2/3 is
        // 42.67, so this one is 43 pixels wide.
        var looks = book.GetOrPaint("test/brush", 64, 64, p => p.Fill(Shapes.Circle(32, 32, 30), Color.White));

        Assert.Equal((64, 64, 100f), (full.Texture.Width, full.Texture.Height, full.PixelsPerUnit));
        Assert.NotSame(full, looks);
        Assert.Equal(43, looks.Texture.Width);
    }

    static Texture Shrunk(Texture texture, int width, int height)
    {
        using var source = TextureImages.ToBitmap(texture);
        using var shrunk = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Drawing blends over what is there, so the bitmap has to start out clear.
        shrunk.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(shrunk))
            canvas.DrawBitmap(source, new SKRect(0, 0, width, height), new SKSamplingOptions(SKCubicResampler.Mitchell));
        return TextureImages.FromBitmap(shrunk);
    }

    // Over premultiplied channels, so the colour of clear pixels does not count.
    static double MeanDifference(Texture a, Texture b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        long sum = 0;
        var pa = a.Pixels;
        var pb = b.Pixels;
        for (int i = 0; i < pa.Length; i += 4)
        {
            int alphaA = pa[i + 3], alphaB = pb[i + 3];
            // A colour of 200 at alpha 128 counts as 100, and at alpha 0 as nothing.
            for (int c = 0; c < 3; c++) sum += Math.Abs(pa[i + c] * alphaA / 255 - pb[i + c] * alphaB / 255);
            sum += Math.Abs(alphaA - alphaB);
        }
        // Divided by the number of channels, not of pixels, so MostDifference is in levels per
        // channel.
        return sum / (double)pa.Length;
    }
}
