using Nurie.Engine.Core;

namespace Nurie.Engine.Tasks;

/// <summary>
/// Work off the frame loop that game code waits for: downloads, file reads, decodes. The game asks for it on
/// the frame loop and it is counted in that game's world until it ends, so a host that runs frames faster than
/// real time (the headless host) knows to keep game time from running ahead of it.
/// </summary>
public static class PendingWork
{
    /// <summary>How many tracked pieces of work of the current world are still running; 0 outside a world.</summary>
    public static int Count => World.CurrentOrNull?.PendingWork.Count ?? 0;

    /// <summary>Counts <paramref name="work"/> in the current world (if any) until it ends, and returns it.</summary>
    public static Task Track(Task work)
    {
        ArgumentNullException.ThrowIfNull(work);
        World.CurrentOrNull?.PendingWork.Track(work);
        return work;
    }

    /// <summary>Counts <paramref name="work"/> in the current world (if any) until it ends, and returns it.</summary>
    public static Task<T> Track<T>(Task<T> work)
    {
        Track((Task)work);
        return work;
    }

    /// <summary>Runs <paramref name="work"/> on the thread pool, counted in the current world until it ends.</summary>
    public static Task<T> Run<T>(Func<T> work, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(work);
        return Track(Task.Run(work, cancellationToken));
    }
}
