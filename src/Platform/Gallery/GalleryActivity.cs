using System.Globalization;
using LanternKitchen.Engine;

namespace LanternKitchen.Platform;

/// <summary>
/// Stands in for the phone's activity that saves a picture to the gallery: a PNG in the player's pictures folder
/// (<see cref="UserFolders.Pictures"/>), in a folder named after the game, with a new time-stamped name; never overwrites.
/// </summary>
public sealed class GalleryActivity
{
    const int FileBuffer = 64 * 1024;

    readonly string gameName;
    readonly Func<DateTime> now;
    readonly Func<string, Stream> createNew;

    public GalleryActivity(string picturesFolder, string gameName, Func<DateTime>? localNow = null) : this(picturesFolder, gameName, localNow, null) { }

    /// <param name="createNew">Opens a file that must not exist yet (IOException when it does); a stand-in disk can fail here.</param>
    internal GalleryActivity(string picturesFolder, string gameName, Func<DateTime>? localNow, Func<string, Stream>? createNew)
    {
        this.gameName = gameName;
        Folder = Path.Combine(picturesFolder, gameName);
        now = localNow ?? (() => DateTime.Now);
        this.createNew = createNew ?? (path => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, FileBuffer));
    }

    /// <summary>The running activity of the current runtime; null where there is none.</summary>
    public static GalleryActivity? CurrentActivity => PlatformServices.Current?.Gallery;

    public string Folder { get; }

    /// <summary>
    /// Saves the picture in the background and returns the saved file's path when done. The pixels are copied at
    /// once, so the caller may change the texture right after the call.
    /// </summary>
    public Task<string> CheckPermissionAndRun(Texture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        // The game goes on while the worker encodes: without its own copy a change to the texture would tear the picture.
        return Save(new Texture(picture.Width, picture.Height, picture.Pixels, picture.Name));
    }

    /// <summary>
    /// Saves a picture the caller hands over, as <see cref="CheckPermissionAndRun"/> does but without copying its
    /// pixels: the caller must leave the texture unchanged until the returned task has ended.
    /// </summary>
    public Task<string> CheckPermissionAndRunHandedOver(Texture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        return Save(picture);
    }

    Task<string> Save(Texture picture)
    {
        var stamp = now();
        Action<string> log = EngineRuntime.CurrentOrNull != null ? MainThread.Poster.Log : Log.Debug;
        return Task.Run(() =>
        {
            var path = WriteNew(file => PngEncoder.Write(file, picture.Width, picture.Height, picture.Pixels, bottomUp: true), stamp);
            log($"Picture saved to {path}");
            return path;
        });
    }

    /// <summary>
    /// Writes the picture to a new temporary file beside its place and, once complete, gives it the next free
    /// time-stamped name: a picture under a photo's name is always whole, and a file that fails half-way is removed.
    /// </summary>
    string WriteNew(Action<Stream> write, DateTime stamp)
    {
        // Pictures go only where the game keeps them, never on through a link put in the folder's place.
        if (DataFile.Inspect(Folder).Kind is not (DataFile.Kind.Folder or DataFile.Kind.Missing))
            throw new UnusableFileException($"\"{Folder}\" {DataFile.WhyUnreadable(Folder)}; no picture is saved through it");
        Directory.CreateDirectory(Folder);
        string temporary = Path.Combine(Folder, "." + Path.GetRandomFileName() + ".tmp");
        try
        {
            // CreateNew is exclusive: a name already there, even a link, is never opened.
            using (var file = createNew(temporary)) write(file);
            return Rename(temporary, gameName + " " + stamp.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture));
        }
        catch
        {
            // A half-written picture is worse than none.
            File.Delete(temporary);
            throw;
        }
    }

    string Rename(string temporary, string baseName)
    {
        for (int n = 1; ; n++)
        {
            string path = Path.Combine(Folder, n == 1 ? baseName + ".png" : $"{baseName} ({n}).png");
            try
            {
                // Never over another picture, even one a racing save has just named.
                File.Move(temporary, path, overwrite: false);
                return path;
            }
            catch (IOException) when (File.Exists(path))
            {
            }
        }
    }
}
