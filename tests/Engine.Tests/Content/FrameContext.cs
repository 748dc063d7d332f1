using System.Collections.Concurrent;

namespace Nurie.Engine.Tests.Content;

/// <summary>Stands in for the engine's main-thread context: posted work waits until the test runs it on its own thread.</summary>
public sealed class FrameContext : SynchronizationContext, IDisposable
{
    readonly BlockingCollection<(SendOrPostCallback Work, object? State)> _queue = new();

    public int Pending => _queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Add((d, state));

    public void Dispose() => _queue.Dispose();

    public void RunPending()
    {
        while (_queue.TryTake(out var item))
            item.Work(item.State);
    }

    /// <summary>Runs <paramref name="body"/> with this context current on the calling thread until it ends.</summary>
    public static void Run(Func<Task> body)
    {
        using var context = new FrameContext();
        var previous = Current;
        SetSynchronizationContext(context);
        try
        {
            var task = body();
            var completed = task.ContinueWith(_ => context._queue.CompleteAdding(), TaskScheduler.Default);
            foreach (var item in context._queue.GetConsumingEnumerable())
                item.Work(item.State);
            // The queue is disposed only after CompleteAdding has returned on the pool thread.
            completed.Wait();
            task.GetAwaiter().GetResult();
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
    }
}
