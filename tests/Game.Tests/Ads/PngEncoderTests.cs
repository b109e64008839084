/*
 * Checks PngEncoder in two ways: SkiaSharp must decode its output to exactly the pixels that went
 * in, and the bytes themselves must have the expected PNG structure. Chunks walks the file to list
 * chunk types and lengths, and FilterTypes joins and inflates the image data to find out which
 * filter each row was given. Random pixels come from fixed seeds, so a failure can be repeated.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using LanternKitchen.Platform;
using SkiaSharp;

namespace LanternKitchen.Game.Tests.Ads;

public class PngEncoderTests
{
    /// <summary>
    /// The values are width, height and bottomUp. The largest picture holds 301 * 257 * 4 = 309,428
    /// bytes.
    /// </summary>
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
        // The seed depends only on the size, so both orientations of 301 by 257 encode the same
        // bytes.
        new Random(width * 7 + height).NextBytes(rgba);
        using var png = new MemoryStream();

        PngEncoder.Write(png, width, height, rgba, bottomUp);

        var chunks = Chunks(png.ToArray());
        Assert.Equal("IHDR", chunks[0].Type);
        Assert.Equal("IEND", chunks[^1].Type);
        // What lies between the header and the end must be image data alone, in chunks that are
        // neither empty nor above the size limit.
        var data = chunks.Skip(1).SkipLast(1).ToList();
        Assert.All(data, c => Assert.Equal("IDAT", c.Type));
        Assert.All(data, c => Assert.InRange(c.Length, 1, PngEncoder.ChunkSize));
        // Small pictures fit into one chunk, so several are demanded only when the noise is more
        // than twice the chunk size.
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
            // Decoded rows run from the top. With bottomUp and a height of 257, decoded row 0 is
            // compared with source row 256.
            int source = bottomUp ? height - 1 - row : row;
            // Decoded rows are found by RowBytes, which may be larger than the stride if the
            // bitmap pads its rows.
            Assert.True(rgba.AsSpan(source * stride, stride).SequenceEqual(decoded.Slice(row * bitmap.RowBytes, stride)), $"row {row} differs");
        }
    }

    [Fact]
    public void Each_row_takes_the_filter_that_fits_it_and_the_picture_decodes_to_the_same_pixels()
    {
        // Rows shaped so that each of the five filters predicts one of them exactly: blank (None), a ramp (Sub),
        // a copy of the row above (Up), the mean of left and above (Average), and Paeth's own prediction (Paeth).
        const int width = 64;
        int stride = width * 4;
        var random = new Random(11);
        var rows = new List<byte[]>();
        byte[] Noise() { var row = new byte[stride]; random.NextBytes(row); return row; }
        // Builds a row in which each byte after the first pixel equals its prediction from the
        // left, above and above-left neighbours. The matching filter then leaves only zeros there,
        // which makes it the clear choice.
        byte[] Predicted(byte[] up, Func<int, int, int, int> predict)
        {
            var row = new byte[stride];
            // A first pixel of its own, or Paeth's prediction would copy the row above.
            row.AsSpan(0, 4).Fill(77);
            // Four bytes back is the same colour channel of the pixel to the left.
            for (int i = 4; i < stride; i++) row[i] = (byte)predict(row[i - 4], up[i], up[i - 4]);
            return row;
        }
        rows.Add(new byte[stride]);
        // Each pixel is 3 higher than the one before, from 0 up to 63 * 3 = 189, so nothing wraps
        // and Sub leaves a constant 3 after the first pixel.
        rows.Add(Enumerable.Range(0, stride).Select(i => (byte)(i / 4 * 3)).ToArray());
        rows.Add(Noise());
        rows.Add((byte[])rows[^1].Clone());
        rows.Add(Noise());
        // The sum is taken as int before halving, so it cannot overflow a byte: 255 and 254 give
        // 509 >> 1 = 254. PNG's Average filter rounds down in the same way.
        rows.Add(Predicted(rows[^1], (left, above, _) => (left + above) >> 1));
        rows.Add(Noise());
        rows.Add(Predicted(rows[^1], Paeth));
        var rgba = rows.SelectMany(r => r).ToArray();
        using var png = new MemoryStream();

        PngEncoder.Write(png, width, rows.Count, rgba, bottomUp: false);

        var filters = FilterTypes(png.ToArray(), stride);
        // Only the shaped rows 0, 1, 3, 5 and 7 are checked. Rows 2, 4 and 6 are noise, where no
        // particular filter is expected.
        Assert.Equal(new byte[] { 0, 1, 2, 3, 4 }, new[] { filters[0], filters[1], filters[3], filters[5], filters[7] });
        png.Position = 0;
        using var bitmap = SKBitmap.Decode(SKCodec.Create(png), new SKImageInfo(width, rows.Count, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Assert.True(rgba.AsSpan().SequenceEqual(bitmap.GetPixelSpan()));
    }

    [Fact]
    public void Pixels_that_do_not_match_the_size_are_refused_before_anything_is_written()
    {
        using var png = new MemoryStream();
        // Two by two pixels need 16 bytes, so 15 is one too few.
        Assert.Throws<ArgumentException>(() => PngEncoder.Write(png, 2, 2, new byte[15], bottomUp: true));
        // Not even the signature may have been written, so the size check has to come first.
        Assert.Equal(0, png.Length);
    }

    /// <summary>
    /// Picks the neighbour closest to left + above - aboveLeft, with ties going to left, then
    /// above, as PNG requires. For 10, 20 and 12 the estimate is 18, the distances are 8, 2 and 6,
    /// and the result is 20.
    /// </summary>
    static int Paeth(int left, int above, int aboveLeft)
    {
        int estimate = left + above - aboveLeft;
        int toLeft = Math.Abs(estimate - left), toAbove = Math.Abs(estimate - above), toAboveLeft = Math.Abs(estimate - aboveLeft);
        return toLeft <= toAbove && toLeft <= toAboveLeft ? left : toAbove <= toAboveLeft ? above : aboveLeft;
    }

    /// <summary>The filter type byte of each row, read from the inflated image data.</summary>
    static byte[] FilterTypes(byte[] png, int stride)
    {
        using var data = new MemoryStream();
        for (int at = 8; at < png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            // The data of all IDAT chunks forms one zlib stream that may be cut anywhere, so it is
            // joined before it is inflated.
            if (Encoding.ASCII.GetString(png, at + 4, 4) == "IDAT") data.Write(png, at + 8, length);
            // Besides its data, a chunk has 12 bytes: 4 for the length, 4 for the type and 4 for
            // the CRC.
            at += 12 + length;
        }
        data.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(data, CompressionMode.Decompress)) z.CopyTo(inflated);
        var raw = inflated.ToArray();
        // Each inflated row is one filter byte followed by the pixels, so with a stride of 256 the
        // filter bytes lie at 0, 257, 514 and so on.
        return Enumerable.Range(0, raw.Length / (stride + 1)).Select(row => raw[row * (stride + 1)]).ToArray();
    }

    /// <summary>The chunks of a PNG (type and data length) after its signature; the decoder checks their CRCs.</summary>
    static List<(string Type, int Length)> Chunks(byte[] png)
    {
        // The eight signature bytes are checked here, which is why the walk starts at 8.
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        var chunks = new List<(string, int)>();
        for (int at = 8; at < png.Length;)
        {
            // PNG stores lengths with the high byte first, whatever the byte order of the machine.
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = Encoding.ASCII.GetString(png, at + 4, 4);
            chunks.Add((type, length));
            at += 12 + length;
        }
        return chunks;
    }
}
