using Nurie.Engine.Core;
using Nurie.Engine.Timing;

namespace Nurie.Engine.Tasks;

/// <summary>Helpers for tasks on the frame loop.</summary>
public static class TaskExtensions
{
    /// <summary>
    /// Waits for <paramref name="task"/> at most <paramref name="seconds"/>: true when it ended in time (its
    /// failure or cancellation is thrown), false on time-out. A frame wait that timed out is given up and ends cancelled.
    /// </summary>
    public static async Task<bool> WithTimeout(this Task task, float seconds, TimeKind kind = TimeKind.Scaled, CancellationToken ct = default)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (!task.IsCompleted)
        {
            var world = World.Current;
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(ct);
            var delay = Frames.Delay(seconds, timeout.Token, kind);
            var first = await Task.WhenAny(task, delay);
            if (first != task)
            {
                world.Scheduler.Abandon(task);
                await delay;
                return false;
            }
            timeout.Cancel();
        }
        await task;
        return true;
    }

    /// <summary>
    /// Lets <paramref name="task"/> run on without awaiting it; if it fails, the failure is logged (a
    /// cancellation is not a failure). Only that task ends: the frame loop goes on.
    /// </summary>
    public static void Forget(this Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        var world = World.CurrentOrNull;
        if (task.IsCompleted) { Report(task, world); return; }
        task.ContinueWith(static (t, state) => Report(t, (World?)state), world,
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Report(Task task, World? world)
    {
        if (!task.IsFaulted) return;
        var error = task.Exception!.InnerExceptions.Count == 1 ? task.Exception.InnerException! : task.Exception;
        if (world is not null) world.ReportError(error, "a fire-and-forget task");
        else Logging.Log.Error($"a fire-and-forget task: {error}");
    }
}
