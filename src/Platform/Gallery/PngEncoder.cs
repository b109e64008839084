using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace LanternKitchen.Platform;

/// <summary>Writes RGBA8 pixels as a PNG (8-bit RGBA, each row filtered, zlib-compressed) straight to a stream as they compress.</summary>
public static class PngEncoder
{
    /// <summary>The most image data one IDAT chunk carries: the compressed picture goes out in pieces of this size.</summary>
    public const int ChunkSize = 64 * 1024;

    static readonly byte[] signature = [137, 80, 78, 71, 13, 10, 26, 10];
    static readonly uint[] crcTable = BuildCrcTable();

    /// <summary>Encodes RGBA8 rows to the stream; bottomUp flips rows stored bottom first (as textures keep them) into PNG's top-down order.</summary>
    public static void Write(Stream output, int width, int height, ReadOnlySpan<byte> rgba, bool bottomUp)
    {
        if (width <= 0 || height <= 0 || rgba.Length != (long)width * height * 4)
            throw new ArgumentException($"pixel buffer of {rgba.Length} bytes does not match {width}x{height}", nameof(rgba));

        output.Write(signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // colour type RGBA
        WriteChunk(output, "IHDR", header);

        var chunks = new ImageDataChunks(output);
        using (var z = new ZLibStream(chunks, CompressionLevel.Optimal, leaveOpen: true))
        {
            int stride = width * 4;
            var rows = new RowFilter(stride);
            for (int row = 0; row < height; row++)
            {
                int source = bottomUp ? height - 1 - row : row;
                z.Write(rows.Next(rgba.Slice(source * stride, stride)));
            }
        }
        chunks.Finish();
        WriteChunk(output, "IEND", []);
    }

    static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data) crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    /// <summary>
    /// Collects compressed data and writes it out as one IDAT chunk whenever <see cref="ChunkSize"/> bytes are in hand
    /// (and the rest at <see cref="Finish"/>): a PNG may split its image data over any number of chunks.
    /// </summary>
    sealed class ImageDataChunks(Stream output) : Stream
    {
        readonly byte[] buffer = new byte[ChunkSize];
        int used;

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override void Write(byte[] data, int offset, int count) => Write(data.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> data)
        {
            while (!data.IsEmpty)
            {
                int n = Math.Min(data.Length, buffer.Length - used);
                data[..n].CopyTo(buffer.AsSpan(used));
                used += n;
                data = data[n..];
                if (used == buffer.Length) Emit();
            }
        }

        public override void Flush() { }

        /// <summary>Writes what is left as the last chunk.</summary>
        public void Finish()
        {
            if (used > 0) Emit();
        }

        void Emit()
        {
            WriteChunk(output, "IDAT", buffer.AsSpan(0, used));
            used = 0;
        }

        public override int Read(byte[] data, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
