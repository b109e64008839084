using LanternKitchen.Engine;

namespace LanternKitchen;

/// <summary>
/// One game per data folder: a lock on a file there, held for the whole run, so two runs never interleave a log or
/// race a save. The lock goes with the process, however it ends.
/// </summary>
sealed class SingleInstance : IDisposable
{
    public const string FileName = "lantern-kitchen.lock";

    readonly FileStream held;

    SingleInstance(FileStream held) => this.held = held;

    /// <summary>The held lock; null when another run holds it. A folder where no lock can be made gives an unlocked run.</summary>
    public static (SingleInstance? Lock, bool OtherRunning) TryTake(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            if (DataFile.Inspect(path).Kind is not (DataFile.Kind.Regular or DataFile.Kind.Missing)) DataFile.SetAside(path);
            return (new SingleInstance(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)), false);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return (null, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, false);
        }
    }

    // The lock taken by another process: EWOULDBLOCK from flock on Unix, a sharing violation on Windows.
    static bool IsHeldElsewhere(IOException e) => e.HResult is 11 or unchecked((int)0x80070020);

    public void Dispose() => held.Dispose();
}
