/*
 * Checks what SpriteBook paints, when it paints and how long it holds on to it. Asking for a
 * sprite only makes an entry; its pixels are painted when first read, or ahead of time in the
 * background. Each BeginScene makes the held pictures one scene older, and those older than the
 * last scene are let go, least recently asked for first, until they fit KeepBytes. The tests watch
 * this through HeldBytes, weak references, paint counters and the textures a RecordingWindow is
 * told to release. A second class checks the panel whose middle is stretched.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Tests.Startup;

namespace LanternKitchen.Game.Tests.Art;

public class SpriteBookTests
{
    public static TheoryData<string> SharedNames => new(SpriteBook.SharedNames);

    [Theory]
    [MemberData(nameof(SharedNames))]
    public void EverySharedPiecePaintsAtItsSizeAndIsNotAFlatBox(string name)
    {
        var piece = SharedPieces.Find(name);
        var sprite = new SpriteBook().Get(name);

        Assert.Equal(name, sprite.Name);
        Assert.Equal((piece.Width, piece.Height), (sprite.Rect.Width, sprite.Rect.Height));
        Assert.Equal(100f, sprite.PixelsPerUnit);
        Assert.True(ArtChecks.DistinctColours(sprite.Texture, sprite.Rect) > 40, $"{name} looks flat");
        // Looks at a square around the centre reaching a third of the width each way, so a piece
        // with a hole in its middle still passes.
        Assert.True(ArtChecks.MaxAlphaNear(sprite.Texture, sprite.Rect.X + sprite.Rect.Width / 2, sprite.Rect.Y + sprite.Rect.Height / 2, sprite.Rect.Width / 3) > 200, $"{name} is see-through");
    }

    [Fact]
    public void ASpriteIsPaintedOnceAndKept()
    {
        var book = new SpriteBook();
        var first = book.Get("button/home");

        Assert.Same(first, book.Get("button/home"));
        Assert.NotSame(first, book.Get("button/home", 96, 96));
        Assert.Equal(96, book.Get("button/home", 96, 96).Texture.Width);
    }

    [Fact]
    public void ManyThreadsAskingAtOnceGetOnePicture()
    {
        var book = new SpriteBook();
        var sprites = new LanternKitchen.Engine.Sprite[16];
        Parallel.For(0, sprites.Length, i => sprites[i] = book.Get("plate"));
        Assert.All(sprites, s => Assert.Same(sprites[0], s));
        // The threads must also leave a single entry, not merely agree on which sprite they
        // return.
        Assert.Equal(1, book.Count);
    }

    [Fact]
    public void TheCoverHalvesAreTheTwoSidesOfOnePainting()
    {
        var book = new SpriteBook();
        var left = book.Get("cover/left");
        var right = book.Get("cover/right");

        Assert.Same(left.Texture, right.Texture);
        Assert.Equal((0, 960), (left.Rect.X, right.Rect.X));
        // The left half pivots on its right edge and the right half on its left edge, so both
        // placed at one point meet at the seam.
        Assert.Equal((1f, 0f), (left.Pivot.X, right.Pivot.X));
        var small = book.Get("cover/right", 480, 540);
        // The size asked for is that of one half: the painting behind it is 960 wide and the right
        // half starts at 480.
        Assert.Equal((480, 480, 960), (small.Rect.X, small.Rect.Width, small.Texture.Width));
    }

    [Theory]
    [InlineData("hand/point")]
    [InlineData("hand/press")]
    public void TheHandsPivotIsOnItsFingertip(string name)
    {
        var hand = new SpriteBook().Get(name);
        // The pivot is a share of the rectangle; multiplied by its size it gives the pixel where
        // the fingertip should be.
        int x = (int)(hand.Pivot.X * hand.Rect.Width), y = (int)(hand.Pivot.Y * hand.Rect.Height);
        Assert.True(ArtChecks.MaxAlphaNear(hand.Texture, x, y, 6) > 200);
    }

    [Fact]
    public void AnUnknownNameIsReportedWithTheKnownOnes()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => new SpriteBook().Get("button/hom"));
        Assert.Contains("button/home", e.Message);
    }

    [Fact]
    public void OwnPicturesAreCachedByNameAndSizeAndPaintedOnceWhenFirstLookedAt()
    {
        var book = new SpriteBook();
        int paints = 0;
        // Counted with Interlocked because the pixels are read from several threads below.
        void Paint(Painter p) { Interlocked.Increment(ref paints); p.Glow(new(p.Width / 2f, p.Height / 2f), p.Width / 2f, Palette.Gold); }

        var a = book.GetOrPaint("test/glow", 40, 40, Paint, new(0.5f, 0f));
        // Asked without a pivot, it still gets the first sprite: the pivot is not part of what
        // tells pictures apart, and the first one given stays.
        var b = book.GetOrPaint("test/glow", 40, 40, Paint);
        Assert.Same(a, b);
        Assert.Equal(0f, a.Pivot.Y);
        Assert.Equal(0, paints);

        Parallel.For(0, 8, _ => Assert.NotEqual(0, a.Texture.GetPixel(20, 20).A8));
        Assert.Equal(1, paints);
    }

    [Fact]
    public void PaintingAheadHasTheSharedPiecesAndLaterPicturesReadyWithoutBeingAsked()
    {
        var book = new SpriteBook();
        book.StartPaintingAhead();
        var texture = book.GetOrPaint("test/ahead", 30, 30, p => p.Glow(new(15, 15), 15, Palette.Gold)).Texture;

        Assert.True(Texture.WaitForPaintingAhead(TimeSpan.FromSeconds(60)));
        Assert.True(texture.HasPixels && book.Get("cover").Texture.HasPixels);
    }

    // 40x40 pictures cost 6,400 bytes each; the book's own sprite objects tell whether it held on to one.
    static Sprite Picture(SpriteBook book, string name) => book.GetOrPaint(name, 40, 40, _ => { });

    /// <summary>
    /// Kept out of line so that the strong reference to the sprite ends with this call. Inlined, it
    /// could linger in the test's own frame and keep the sprite from being collected.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference<Sprite> Watched(SpriteBook book, string name) => new(Picture(book, name));

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference<Sprite> WatchedPiece(SpriteBook book, string name) => new(book.Get(name));

    [Fact]
    public void OlderScenesPicturesAreLetGoLeastRecentFirstDownToTheBudget()
    {
        var book = new SpriteBook { KeepBytes = 2 * 6400 };
        var first = Watched(book, "first");
        book.BeginScene();
        var second = Watched(book, "second");
        book.BeginScene();
        var third = Watched(book, "third");
        // Asking again makes "first" more recent than "second", which is now the one that has
        // waited longest.
        Picture(book, "first");
        book.BeginScene();
        Picture(book, "last scene");
        // Nothing has gone yet. When the last scene began only "second" was older than the scene
        // before it, one picture against room for two.
        Assert.Equal(4 * 6400, book.HeldBytes);

        // Now "first", "second" and "third" are all older than the last scene: 19,200 bytes
        // against 12,800, so one has to go.
        book.BeginScene();
        Picture(book, "current");
        GC.Collect();

        // Kept: "current" and "last scene" (this and the last scene's), then "first" and "third" (asked for more recently than "second").
        Assert.Equal(4 * 6400, book.HeldBytes);
        Assert.False(second.TryGetTarget(out _));
        Assert.True(first.TryGetTarget(out _) && third.TryGetTarget(out _));
    }

    [Fact]
    public void APictureLetGoFreesItsGpuCopyOnceNoHeldSpriteShowsAnyPartOfIt()
    {
        var window = new RecordingWindow();
        // The scale is set to the window's from the start. Otherwise the first BeginScene would
        // change it, and the pictures asked for later would be different sprites.
        var book = new SpriteBook { KeepBytes = 0, PictureScale = SpriteBook.ScaleFor(window.ViewportHeight) };
        var gone = Picture(book, "gone");
        Picture(book, "kept");
        // A half of the cover: a region of the whole painting, whose own entry is not asked for again.
        var half = book.Get("cover/left", 480, 540);
        for (int scene = 0; scene < 3; scene++)
        {
            book.BeginScene(window);
            Picture(book, "kept");
            // Asking in each scene keeps the half alive, and with it the whole painting's texture,
            // although the budget is zero.
            Assert.Same(half, book.Get("cover/left", 480, 540));
        }

        // Exactly one release, and only once: neither "kept" nor the cover may be in the list.
        Assert.Equal([gone.Texture], window.ReleasedTextures);
    }

    [Fact]
    public void TheKitchenBackdropsAreHeldThroughScenesThatDoNotShowThem()
    {
        var book = new SpriteBook { KeepBytes = 0 };
        var counter = WatchedPiece(book, "background/counter");
        var tiles = WatchedPiece(book, "background/tiles");
        for (int i = 0; i < 3; i++) book.BeginScene();
        GC.Collect();

        // With a budget of zero an ordinary picture is gone after these scenes, as the tiles show;
        // the counter is held regardless.
        Assert.True(counter.TryGetTarget(out _));
        Assert.False(tiles.TryGetTarget(out _));
    }

    [Fact]
    public void APictureLetGoIsHandedOutAgainWhileSomethingShowsItAndPaintedAnewOnceItIsGone()
    {
        var book = new SpriteBook { KeepBytes = 0 };
        int paints = 0;
        var shown = book.GetOrPaint("shown", 40, 40, _ => paints++);
        var forgotten = Watched(book, "forgotten");
        book.BeginScene();
        // After the first call the pictures still belong to the last scene and are kept. The
        // second makes them older, and the zero budget lets them go.
        book.BeginScene();
        Assert.Equal(0, book.HeldBytes);

        // The book no longer counts this sprite, but the local variable keeps it alive, so the
        // same object has to come back rather than a second copy.
        Assert.Same(shown, book.GetOrPaint("shown", 40, 40, _ => paints++));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(forgotten.TryGetTarget(out _));
        var again = book.GetOrPaint("forgotten", 40, 40, _ => paints++);
        // A new sprite exists but nothing has read its pixels, so the counter moves only after the
        // next line.
        Assert.Equal(0, paints);
        _ = again.Texture.Pixels;
        Assert.Equal(1, paints);
    }
}

public class SlicedPanelTests
{
    [Fact]
    public void TheSlicedPanelIsTheSameAcrossItsStretchableMiddle()
    {
        var panel = new SpriteBook().Get("panel/popup-sliced").Texture;
        var border = PanelArt.Border;
        for (int y = 0; y < panel.Height; y++)
        {
            // The first column of the stretchable middle is the pattern for its row. Stretching
            // repeats or widens these columns, so any change along the row would show as a smear.
            var first = panel.GetPixel(border.Left, y);
            for (int x = border.Left + 1; x < panel.Width - border.Right; x++)
            {
                var c = panel.GetPixel(x, y);
                // The limit is for the four channels together, about 7 of 255 levels in all, which
                // leaves room for rounding.
                Assert.True(Math.Abs(c.R - first.R) + Math.Abs(c.G - first.G) + Math.Abs(c.B - first.B) + Math.Abs(c.A - first.A) < 0.03f,
                    $"row {y} changes at column {x}");
            }
        }
    }
}
