using Nurie.Engine.Core;

namespace Nurie.Engine.Tasks;

/// <summary>
/// Work off the frame loop that game code waits for: downloads, file reads, decodes. The game asks for it on
/// the frame loop and it counts in that game's world until the frame loop takes its result, so a host that runs
/// frames faster than real time (the headless host) knows to keep game time from running ahead of it.
/// </summary>
public static class PendingWork
{
    /// <summary>How many tracked pieces of work of the current world have not yet reached the frame loop; 0 outside a world.</summary>
    public static int Count => World.CurrentOrNull?.PendingWork.Count ?? 0;

    /// <summary>
    /// Counts <paramref name="work"/>, asked for on a world's frame loop, until it ends and the frame loop takes
    /// its outcome: the returned task ends on the frame loop (with the outcome of <paramref name="work"/>), so
    /// whoever awaits it there resumes in the same frame as with <paramref name="work"/> itself. Asked for
    /// anywhere else (off the frame loop, or outside a world) it is <paramref name="work"/>.
    /// </summary>
    public static Task<T> Track<T>(Task<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var world = OnFrameLoop();
        if (world is null || work.IsCompleted) return work;
        var outcome = new TaskCompletionSource<T>();
        world.PendingWork.Begin();
        work.ContinueWith(static (ended, state) =>
        {
            var (world, outcome) = ((World, TaskCompletionSource<T>))state!;
            // The count drops in the same frame callback that hands on the outcome: a thread that is preempted
            // between ending the work and queuing its continuation must not let the host run frames at full speed.
            world.PendingWork.EndOnFrameLoop(world, () => CopyOutcome(ended, outcome));
        }, (world, outcome), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return outcome.Task;
    }

    /// <summary>The same as <see cref="Track{T}(Task{T})"/> for work without a result.</summary>
    public static Task Track(Task work)
    {
        ArgumentNullException.ThrowIfNull(work);
        if (OnFrameLoop() is null || work.IsCompleted) return work;
        return Track(AsResult(work));
    }

    /// <summary>Runs <paramref name="work"/> on the thread pool, counted in the current world as <see cref="Track{T}(Task{T})"/> says.</summary>
    public static Task<T> Run<T>(Func<T> work, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(work);
        return Track(Task.Run(work, cancellationToken));
    }

    /// <summary>
    /// Makes the current world's shutdown wait for <paramref name="work"/> (at most a few seconds), without the
    /// frame loop waiting for it: shared work that may outlive whoever asked for it, such as a download that
    /// writes its cache file. The shutdown first cancels <paramref name="cancelAtShutdown"/>, which stops it.
    /// </summary>
    public static void HoldShutdownFor(Task work, CancellationTokenSource cancelAtShutdown)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(cancelAtShutdown);
        if (World.CurrentOrNull is not { } world || work.IsCompleted) return;
        var counter = world.PendingWork;
        counter.BeginRunning(cancelAtShutdown);
        work.ContinueWith(_ => counter.EndRunning(cancelAtShutdown), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    // Work that frame-loop code asked for is what the frame waits for; pool code that the world merely flows
    // into is already counted by the frame-loop call that started it.
    private static World? OnFrameLoop() =>
        World.CurrentOrNull is { } world && SynchronizationContext.Current == world.SyncContext ? world : null;

    private static async Task<bool> AsResult(Task work)
    {
        await work.ConfigureAwait(false);
        return true;
    }

    private static void CopyOutcome<T>(Task<T> ended, TaskCompletionSource<T> outcome)
    {
        if (ended.IsCanceled) outcome.TrySetCanceled();
        else if (ended.IsFaulted) outcome.TrySetException(ended.Exception!.InnerExceptions);
        else outcome.TrySetResult(ended.Result);
    }
}
