using System.Diagnostics;

namespace Nurie.Engine.Tasks;

/// <summary>The pending work of one world: a count that any thread lowers, and a wait for it to change.</summary>
internal sealed class PendingWorkCounter
{
    // A monitor, not a Lock: the host's wait needs Monitor.Wait and PulseAll.
    private readonly object _gate = new();
    private int _count;
    private long _ended;

    public int Count
    {
        get { lock (_gate) return _count; }
    }

    public void Track(Task work)
    {
        if (work.IsCompleted) return;
        lock (_gate) _count++;
        work.ContinueWith(static (_, state) => ((PendingWorkCounter)state!).End(), this,
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Blocks until a tracked piece of work ends or <paramref name="timeout"/> passes; true when one ended.</summary>
    public bool WaitForAnyEnd(TimeSpan timeout)
    {
        long start = Stopwatch.GetTimestamp();
        lock (_gate)
        {
            if (_count == 0) return false;
            long seen = _ended;
            while (_ended == seen)
            {
                var left = timeout - Stopwatch.GetElapsedTime(start);
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(_gate, left);
            }
            return true;
        }
    }

    private void End()
    {
        lock (_gate)
        {
            _count--;
            _ended++;
            Monitor.PulseAll(_gate);
        }
    }
}
