/*
 * Checks the PNG writer at two levels: the chunk layout, read by a small parser here, and the
 * pixels, decoded by Skia and compared byte for byte. Sizes run from a single pixel to noise that
 * needs several data chunks, with rows stored in either direction.
 */
using System.Buffers.Binary;
using System.Text;
using LanternKitchen.Platform;
using SkiaSharp;

namespace LanternKitchen.Game.Tests.Ads;

public class PngEncoderTests
{
    public static TheoryData<int, int, bool> Pictures => new()
    {
        { 1, 1, true },
        { 3, 2, false },
        // Noise hardly compresses: its image data spans several chunks, the last one partly filled.
        { 301, 257, true },
        { 301, 257, false },
    };

    [Theory, MemberData(nameof(Pictures))]
    public void A_picture_written_in_chunks_decodes_to_the_same_pixels(int width, int height, bool bottomUp)
    {
        var rgba = new byte[width * height * 4];
        // The seed comes from the size, so a failing case gives the same pixels on each run.
        new Random(width * 7 + height).NextBytes(rgba);
        using var png = new MemoryStream();

        PngEncoder.Write(png, width, height, rgba, bottomUp);

        var chunks = Chunks(png.ToArray());
        Assert.Equal("IHDR", chunks[0].Type);
        Assert.Equal("IEND", chunks[^1].Type);
        var data = chunks.Skip(1).SkipLast(1).ToList();
        Assert.All(data, c => Assert.Equal("IDAT", c.Type));
        // The lower bound of 1 rules out empty data chunks, such as one written after the data
        // ended exactly on a chunk border.
        Assert.All(data, c => Assert.InRange(c.Length, 1, PngEncoder.ChunkSize));
        // The 301 × 257 pictures have 309,428 bytes of pixels. The condition leaves out pictures
        // too small to need more than two chunks.
        if (rgba.Length > 2 * PngEncoder.ChunkSize) Assert.True(data.Count > 2, $"{data.Count} chunks for {rgba.Length} bytes of noise");

        // Unpremultiplied, so partly transparent pixels keep their colour exactly.
        png.Position = 0;
        using var codec = SKCodec.Create(png);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(codec, info);
        Assert.NotNull(bitmap);
        var decoded = bitmap.GetPixelSpan();
        int stride = width * 4;
        for (int row = 0; row < height; row++)
        {
            // A PNG stores its top row first, so with bottom-up pixels decoded row 0 comes from
            // the last source row, for example 256 at a height of 257.
            int source = bottomUp ? height - 1 - row : row;
            // Skia may pad its rows, so the decoded offset uses RowBytes while the source uses the
            // plain stride.
            Assert.True(rgba.AsSpan(source * stride, stride).SequenceEqual(decoded.Slice(row * bitmap.RowBytes, stride)), $"row {row} differs");
        }
    }

    [Fact]
    public void Pixels_that_do_not_match_the_size_are_refused_before_anything_is_written()
    {
        using var png = new MemoryStream();
        // A 2 × 2 picture needs 16 bytes, so 15 is one short.
        Assert.Throws<ArgumentException>(() => PngEncoder.Write(png, 2, 2, new byte[15], bottomUp: true));
        Assert.Equal(0, png.Length);
    }

    /// <summary>The chunks of a PNG (type and data length) after its signature; the decoder checks their CRCs.</summary>
    static List<(string Type, int Length)> Chunks(byte[] png)
    {
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        var chunks = new List<(string, int)>();
        for (int at = 8; at < png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = Encoding.ASCII.GetString(png, at + 4, 4);
            chunks.Add((type, length));
            // The length field counts the data alone; the other 12 bytes are length, type and CRC
            // at four bytes each.
            at += 12 + length;
        }
        return chunks;
    }
}
