using System.Collections.Concurrent;

namespace LanternKitchen.Engine;

/// <summary>Hands work from other threads to the game's main thread, run at the start of the next frame.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> queue = new();

    public static void Post(Action work) => queue.Enqueue(work);

    /// <summary>Runs everything posted so far; each failure is logged and skipped.</summary>
    public static void Drain()
    {
        int n = queue.Count;
        while (n-- > 0 && queue.TryDequeue(out var work))
        {
            try { work(); }
            catch (Exception e) { Log.Exception("posted work", e); }
        }
    }

    internal static void Reset() => queue.Clear();
}
