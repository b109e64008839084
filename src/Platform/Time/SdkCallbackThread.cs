using System.Collections.Concurrent;

namespace LanternKitchen.Platform;

/// <summary>The SDK's own background thread: callbacks run there one at a time, as a mobile SDK delivers them.</summary>
public sealed class SdkCallbackThread : IDisposable
{
    readonly BlockingCollection<Action> queue = new();
    readonly Thread thread;
    readonly object gate = new();
    readonly Action<string> log;
    int busy;

    /// <summary>Starts the thread; failures of callbacks are written through log.</summary>
    public SdkCallbackThread(string name, Action<string> log)
    {
        this.log = log;
        thread = new Thread(Run) { IsBackground = true, Name = name };
        thread.Start();
    }

    public int ManagedThreadId => thread.ManagedThreadId;

    public void Post(Action work)
    {
        lock (gate) busy++;
        queue.Add(work);
    }

    /// <summary>Blocks until everything posted so far has run (tests use it to make a step deterministic).</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        lock (gate)
        {
            while (busy > 0)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(gate, left);
            }
        }
        return true;
    }

    void Run()
    {
        foreach (var work in queue.GetConsumingEnumerable())
        {
            try { work(); }
            catch (Exception e) { log($"Exception in an ads SDK callback: {e}"); }
            finally
            {
                lock (gate)
                {
                    busy--;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }

    public void Dispose() => queue.CompleteAdding();
}
