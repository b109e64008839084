/*
 * Tests textures whose pixels come from a paint function that runs on first use. The paint can be
 * run ahead on a worker, and its result can be released and painted again later. Release is
 * allowed only while painting would bring the same pixels back. The tests follow this through
 * HasPixels, the dirty region and the version.
 */
namespace LanternKitchen.Engine.Tests.Graphics;

public class PaintedTextureTests
{
    /// <summary>
    /// Paints 4 × 2 pixels of four bytes: the first byte rises from 0 to 196 and the fourth is 255.
    /// onPaint runs inside the painting, so tests can count, delay or locate it.
    /// </summary>
    static Texture Stripes(Action? onPaint = null) => new(4, 2, pixels =>
    {
        onPaint?.Invoke();
        for (int i = 0; i < pixels.Length; i += 4) { pixels[i] = (byte)(i * 7); pixels[i + 3] = 255; }
    }, "stripes");

    [Fact]
    public void PixelsArePaintedOnceOnFirstUseEvenWhenManyThreadsAskAtOnce()
    {
        int paints = 0;
        // The pause keeps the first paint running while other threads ask for the pixels.
        var texture = Stripes(() => { Interlocked.Increment(ref paints); Thread.Sleep(20); });
        Assert.False(texture.HasPixels);
        Assert.Equal(0, paints);

        var seen = new byte[8][];
        Parallel.For(0, seen.Length, i => seen[i] = texture.Pixels.ToArray());

        Assert.Equal(1, paints);
        Assert.All(seen, p => Assert.Equal(seen[0], p));
        Assert.Equal(new RectInt(0, 0, 4, 2), texture.TakeDirtyRegion());
    }

    [Fact]
    public void PaintingAheadHappensOnAWorkerAndCanBeWaitedFor()
    {
        // paintedOn starts as the test's own thread, so the last check also fails if nothing was
        // painted.
        int thread = Environment.CurrentManagedThreadId, paintedOn = thread;
        var texture = Stripes(() => { Thread.Sleep(50); paintedOn = Environment.CurrentManagedThreadId; });

        texture.PaintAhead();

        Assert.True(Texture.WaitForPaintingAhead(TimeSpan.FromSeconds(10)));
        Assert.True(texture.HasPixels);
        Assert.NotEqual(thread, paintedOn);
    }

    [Fact]
    public void ReleasedPixelsComeBackTheSameWithoutCountingAsAChange()
    {
        var texture = Stripes();
        var first = texture.Pixels.ToArray();
        // Takes the region left by the first paint, so that anything reported later would come
        // from painting again.
        texture.TakeDirtyRegion();
        int version = texture.Version;

        Assert.True(texture.ReleasePixels());
        Assert.False(texture.HasPixels);
        Assert.Equal(first, texture.Pixels);
        Assert.True(texture.TakeDirtyRegion().IsEmpty);
        Assert.Equal(version, texture.Version);
    }

    [Fact]
    public void WrittenPlainOrKeptTexturesKeepTheirPixels()
    {
        var edited = Stripes();
        // A written pixel is not in the paint function, so releasing would lose it.
        edited.SetPixel(1, 1, Color.White);
        var plain = new Texture(2, 2);
        var kept = Stripes();
        kept.KeepPixels = true;
        _ = kept.Pixels;

        Assert.False(edited.ReleasePixels());
        Assert.Equal(Color.White, edited.GetPixel(1, 1));
        Assert.False(plain.ReleasePixels());
        Assert.True(plain.HasPixels);
        Assert.False(kept.ReleasePixels());
        Assert.True(kept.HasPixels);
    }

    [Fact]
    public void AFailedPaintNamesTheTextureAndIsTriedAgainOnTheNextUse()
    {
        bool broken = true;
        var texture = new Texture(2, 2, pixels =>
        {
            if (broken) throw new FileNotFoundException("no such picture");
            pixels[3] = 255;
        }, "emoji/1f9a0");

        var e = Assert.Throws<InvalidOperationException>(() => { _ = texture.Pixels; });
        Assert.Contains("emoji/1f9a0", e.Message);
        Assert.IsType<FileNotFoundException>(e.InnerException);

        // The worker may still meet the broken state or already the mended one; in both cases the
        // next use must deliver pixels.
        texture.PaintAhead();
        broken = false;
        Assert.Equal(255, texture.Pixels[3]);
    }
}
