using Nurie.Engine.Core;

namespace Nurie.Engine.Tasks;

/// <summary>
/// The main thread's synchronization context: work posted to it, from any thread, runs on the frame loop
/// at the next pump, in the order posted. So every plain <c>await</c> in game code resumes on the frame loop.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly World _world;
    private readonly Lock _lock = new();
    private Queue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private Queue<(SendOrPostCallback Callback, object? State)> _running = new();

    internal FrameSynchronizationContext(World world) => _world = world;

    /// <summary>The number of callbacks waiting for the next pump.</summary>
    public int PendingCount
    {
        get { lock (_lock) return _queue.Count; }
    }

    /// <inheritdoc/>
    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        lock (_lock) _queue.Enqueue((d, state));
    }

    /// <summary>Runs <paramref name="d"/> at once on the frame loop's thread; from another thread, posts it and waits for the pump to run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Current == this)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? error = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { error = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (error is not null) throw new InvalidOperationException("A callback sent to the frame loop failed.", error);
    }

    /// <inheritdoc/>
    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; what those callbacks post waits for the next pump.</summary>
    internal void Pump()
    {
        lock (_lock)
        {
            if (_queue.Count == 0) return;
            (_queue, _running) = (_running, _queue);
        }
        while (_running.TryDequeue(out var item))
        {
            try { item.Callback(item.State); }
            catch (Exception e) { _world.ReportError(e, "an asynchronous continuation"); }
        }
    }
}
