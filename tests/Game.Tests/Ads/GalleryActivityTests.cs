/*
 * Exercises saving a Texture as a PNG in a gallery folder: the file name, the orientation, the
 * clean-up after a failure, and whose pixels are encoded while a worker is busy. Each test points
 * a GalleryActivity at a temporary folder and fixes the clock where the exact name matters. Some
 * tests also pass their own function for opening the file, through which they make the write fail,
 * record the path or hold the worker back. Saved pictures are mostly read back with SkiaSharp
 * rather than with the project's own code.
 */
using LanternKitchen.Engine;
using LanternKitchen.Platform;
using SkiaSharp;

namespace LanternKitchen.Game.Tests.Ads;

public class GalleryActivityTests
{
    [Fact]
    public async Task A_saved_picture_is_a_png_the_right_way_up_and_never_overwrites_another()
    {
        using var pictures = new TempFolder();
        // Both saves see the same second, which forces a name clash; the second file must then get
        // " (2)" instead of replacing the first.
        var stamp = new DateTime(2026, 1, 2, 3, 4, 5);
        var gallery = new GalleryActivity(pictures.Path, "Lantern Kitchen", () => stamp);
        var picture = new Texture(3, 2);
        picture.SetPixel(0, 0, new Color(1, 0, 0));      // bottom-left
        picture.SetPixel(2, 1, new Color(0, 0, 1, 0.5f)); // top-right

        var first = await gallery.CheckPermissionAndRun(picture);
        var second = await gallery.CheckPermissionAndRun(picture);

        Assert.Equal(Path.Combine(pictures.Path, "Lantern Kitchen", "Lantern Kitchen 2026-01-02 03-04-05.png"), first);
        Assert.EndsWith("Lantern Kitchen 2026-01-02 03-04-05 (2).png", second);
        using var bitmap = SKBitmap.Decode(first);
        Assert.Equal((3, 2), (bitmap.Width, bitmap.Height));
        // Texture rows count from the bottom and bitmap rows from the top, so with a height of 2
        // the texture's (0, 0) is found at (0, 1) and its (2, 1) at (2, 0).
        var bottomLeft = bitmap.GetPixel(0, 1);
        Assert.Equal((255, 0, 0, 255), ((int)bottomLeft.Red, (int)bottomLeft.Green, (int)bottomLeft.Blue, (int)bottomLeft.Alpha));
        // Half opacity is 0.5 * 255 = 127.5, stored as 128.
        Assert.Equal(128, bitmap.GetPixel(2, 0).Alpha);
    }

    [Fact]
    public async Task A_save_that_fails_half_way_reports_it_leaves_no_half_picture_and_frees_the_name()
    {
        using var pictures = new TempFolder();
        var stamp = new DateTime(2026, 1, 2, 3, 4, 5);
        // The picture holds 300 * 200 * 4 = 240,000 bytes of noise, which hardly compresses, so a
        // limit of 100,000 is reached in the middle of the write.
        var fullDisk = new GalleryActivity(pictures.Path, "Lantern Kitchen", () => stamp, path => new FullDisk(new FileStream(path, FileMode.CreateNew), room: 100_000));
        var noise = new byte[300 * 200 * 4];
        new Random(5).NextBytes(noise);
        var picture = new Texture(300, 200, noise);

        var error = await Assert.ThrowsAsync<IOException>(() => fullDisk.CheckPermissionAndRun(picture));

        // The stream's own exception has to reach the awaiting caller with its message intact.
        Assert.Equal(FullDisk.Message, error.Message);
        Assert.Empty(Directory.GetFiles(fullDisk.Folder));
        // The same stamp gives the plain name without " (2)", which shows that the failed save no
        // longer holds it.
        var saved = await new GalleryActivity(pictures.Path, "Lantern Kitchen", () => stamp).CheckPermissionAndRun(picture);
        Assert.EndsWith("Lantern Kitchen 2026-01-02 03-04-05.png", saved);
        using var bitmap = SKBitmap.Decode(saved);
        Assert.Equal((300, 200), (bitmap.Width, bitmap.Height));
    }

    [Fact]
    public async Task A_picture_is_written_under_a_temporary_name_and_takes_the_photo_name_only_when_whole()
    {
        using var pictures = new TempFolder();
        var opened = new List<string>();
        var gallery = new GalleryActivity(pictures.Path, "Lantern Kitchen", null, path =>
        {
            opened.Add(path);
            return new FileStream(path, FileMode.CreateNew);
        });

        var saved = await gallery.CheckPermissionAndRun(new Texture(4, 4));

        var temporary = Assert.Single(opened);
        Assert.NotEqual(saved, temporary);
        // The temporary file lies in the same folder as the photo, and the listing below finds
        // only the photo, so the temporary name must be gone by the time the task completes.
        Assert.Equal(gallery.Folder, Path.GetDirectoryName(temporary));
        Assert.Equal([saved], Directory.GetFiles(gallery.Folder));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_copied_picture_ignores_later_changes_and_a_handed_over_one_is_encoded_where_it_lies(bool handedOver)
    {
        using var pictures = new TempFolder();
        // The two events form a handshake: the worker sets opened and waits for changed, while the
        // test does the reverse. The ten-second limits keep a broken handshake from hanging the
        // run.
        using var opened = new ManualResetEventSlim();
        using var changed = new ManualResetEventSlim();
        // The worker waits at the file until the caller has changed the texture.
        var gallery = new GalleryActivity(pictures.Path, "Lantern Kitchen", null, path =>
        {
            opened.Set();
            changed.Wait(TimeSpan.FromSeconds(10));
            return new FileStream(path, FileMode.CreateNew);
        });
        var picture = new Texture(512, 512);
        picture.Fill(new Color(1, 0, 0));

        var saving = handedOver ? gallery.CheckPermissionAndRunHandedOver(picture) : gallery.CheckPermissionAndRun(picture);
        // Once the worker has reached the opener, no byte can have been written, because the
        // stream does not exist yet. Filling the texture now therefore tells a copy taken earlier
        // from pixels read in place.
        Assert.True(opened.Wait(TimeSpan.FromSeconds(10)));
        picture.Fill(new Color(0, 0, 1));
        changed.Set();

        using var bitmap = SKBitmap.Decode(await saving);
        var pixel = bitmap.GetPixel(0, 0);
        // The copied picture keeps the red it had at the call. The handed-over one shows the later
        // blue, so a caller who hands a texture over must leave it alone until the task ends.
        Assert.Equal(handedOver ? (0, 0, 255) : (255, 0, 0), ((int)pixel.Red, (int)pixel.Green, (int)pixel.Blue));
    }

    /// <summary>A file that takes so many bytes and then fails as a full disk does.</summary>
    sealed class FullDisk(FileStream file, int room) : Stream
    {
        public const string Message = "No space left on device";
        /// <summary>
        /// Counts the bytes accepted so far and doubles as Length and Position, since the stream
        /// only moves forward.
        /// </summary>
        int written;

        /// <summary>
        /// Write-only and forward-only: code that tries to read, seek or set the length gets a
        /// NotSupportedException.
        /// </summary>
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => written;
        public override long Position { get => written; set => throw new NotSupportedException(); }
        public override void Flush() => file.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        /// <summary>
        /// Goes through the span overload so that the limit is checked in one place.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // A block that would cross the limit is refused whole. With 90,000 of 100,000 bytes
            // written, a block of 10,000 still fits, while one of 10,001 throws and leaves the
            // count at 90,000.
            if (written + buffer.Length > room) throw new IOException(Message);
            file.Write(buffer);
            written += buffer.Length;
        }

        /// <summary>
        /// The wrapper owns the file and closes it with itself; an open handle could stop the
        /// half-written file from being deleted on some systems.
        /// </summary>
        protected override void Dispose(bool disposing)
        {
            if (disposing) file.Dispose();
            base.Dispose(disposing);
        }
    }
}
