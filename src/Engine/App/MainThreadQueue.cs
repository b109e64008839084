using System.Collections.Concurrent;

namespace LanternKitchen.Engine;

/// <summary>Work posted to one runtime's main thread.</summary>
internal sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action work) => queue.Enqueue(work);

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next frame.</summary>
    public void Drain()
    {
        int n = queue.Count;
        while (n-- > 0 && queue.TryDequeue(out var work))
        {
            try { work(); }
            catch (Exception e) { Log.Exception("posted work", e); }
        }
    }
}
