using System.Diagnostics;
using Nurie.Engine.Core;

namespace Nurie.Engine.Tasks;

/// <summary>The pending work of one world: a count that the frame loop lowers, and a wait for work to end.</summary>
internal sealed class PendingWorkCounter
{
    // A monitor, not a Lock: the host's wait needs Monitor.Wait and PulseAll.
    private readonly object _gate = new();
    private int _count;
    private int _running;
    private readonly List<CancellationTokenSource> _cancelAtShutdown = [];
    private long _ended;

    public int Count
    {
        get { lock (_gate) return _count; }
    }

    public void Begin()
    {
        lock (_gate)
        {
            _count++;
            _running++;
        }
    }

    /// <summary>
    /// Runs <paramref name="handOn"/> and lowers the count on the frame loop of <paramref name="world"/>: at once
    /// when called there, else at its next pump. A host waiting in <see cref="WaitForAnyEnd"/> wakes when work
    /// has ended, so that it runs the frame that takes the outcome.
    /// </summary>
    public void EndOnFrameLoop(World world, Action handOn)
    {
        EndRunning();
        if (SynchronizationContext.Current == world.SyncContext)
        {
            Finish(handOn);
            return;
        }
        world.SyncContext.Post(static state =>
        {
            var (counter, handOn) = ((PendingWorkCounter, Action))state!;
            counter.Finish(handOn);
        }, (this, handOn));
        lock (_gate)
        {
            _ended++;
            Monitor.PulseAll(_gate);
        }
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

    /// <summary>
    /// Counts work that only the world's shutdown waits for, until <see cref="EndRunning"/>; the shutdown first
    /// cancels <paramref name="cancelAtShutdown"/>, so that the wait is short.
    /// </summary>
    public void BeginRunning(CancellationTokenSource? cancelAtShutdown = null)
    {
        lock (_gate)
        {
            _running++;
            if (cancelAtShutdown is not null) _cancelAtShutdown.Add(cancelAtShutdown);
        }
    }

    public void EndRunning(CancellationTokenSource? cancelAtShutdown = null)
    {
        lock (_gate)
        {
            _running--;
            if (cancelAtShutdown is not null) _cancelAtShutdown.Remove(cancelAtShutdown);
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Cancels the work held for the shutdown that can be cancelled.</summary>
    public void CancelHeld()
    {
        CancellationTokenSource[] held;
        lock (_gate) held = [.. _cancelAtShutdown];
        foreach (var source in held)
        {
            try
            {
                source.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // Its owner is done with it: nothing of it runs any more.
            }
        }
    }

    /// <summary>
    /// Blocks until every tracked piece of work has ended, whether or not the frame loop took its outcome, or
    /// <paramref name="timeout"/> passes; true when none runs any more. A world that shuts down waits so, so
    /// that no download of it still writes into its folders afterwards.
    /// </summary>
    public bool WaitForRunningToEnd(TimeSpan timeout)
    {
        long start = Stopwatch.GetTimestamp();
        lock (_gate)
        {
            while (_running > 0)
            {
                var left = timeout - Stopwatch.GetElapsedTime(start);
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(_gate, left);
            }
            return true;
        }
    }

    private void Finish(Action handOn)
    {
        lock (_gate) _count--;
        handOn();
    }
}
