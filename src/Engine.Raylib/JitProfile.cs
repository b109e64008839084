using System.Runtime;

namespace LanternKitchen.Engine.Raylib;

/// <summary>
/// Multicore JIT for a desktop run: the methods this run compiles are recorded in a folder, and the record of the last
/// run there is compiled on another core from start-up, ahead of the main thread that would otherwise wait for it.
/// </summary>
public static class JitProfile
{
    /// <summary>The record's file in the folder.</summary>
    public const string FileName = "jit-profile";

    /// <summary>
    /// Starts recording into the folder and replaying its last record. A record that cannot be read or written only
    /// means the methods are compiled when first called, as without one: the runtime reports no error for it.
    /// </summary>
    public static void Start(string folder)
    {
        // The runtime writes the record through whatever is at its name: a link there is moved away first.
        string path = Path.Combine(folder, FileName);
        if (DataFile.WhyUnreadable(path) is { } why)
        {
            var (kept, error) = DataFile.SetAside(path);
            Log.Debug(kept != null ? $"JIT record \"{path}\" {why}; kept as \"{kept}\"" : $"JIT record \"{path}\" {why} and could not be set aside ({error}); none is kept this run");
            if (kept == null) return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }
}
