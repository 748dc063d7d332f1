using Nurie.Engine.Core;
using Nurie.Engine.Timing;

namespace Nurie.Engine.Tasks;

/// <summary>
/// Waits on the frame loop. Every wait checks its token first at each tick and ends cancelled once the token
/// is cancelled, so a wait on a component's <see cref="Component.DestroyToken"/> never resumes normally after
/// the component is destroyed. Awaited on the frame loop, the code after the wait runs on the frame loop.
/// </summary>
public static class Frames
{
    /// <summary>Ends on the first frame after the current one (in that frame's task pump, after Update).</summary>
    public static Task Next(CancellationToken ct = default) => Wait(1, ct);

    /// <summary>Ends in the task pump of the <paramref name="frames"/>-th frame after the current one; at once for 0 or less.</summary>
    public static Task Wait(int frames, CancellationToken ct = default)
    {
        if (ct.IsCancellationRequested) return Task.FromCanceled(ct);
        if (frames <= 0) return Task.CompletedTask;
        var world = World.Current;
        return world.Scheduler.AddFrameWait(new NextFrameWaiter(world.Clock.FrameCount, frames, ct));
    }

    /// <summary>
    /// Ends in the first task pump at which <paramref name="condition"/> holds; the condition is tested once per
    /// frame, first at the next pump (this frame's when called before it). An exception from the condition fails this wait only.
    /// </summary>
    public static Task Until(Func<bool> condition, CancellationToken ct = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        if (ct.IsCancellationRequested) return Task.FromCanceled(ct);
        var world = World.Current;
        return world.Scheduler.AddFrameWait(new UntilWaiter(world.Clock.FrameCount, condition, ct));
    }

    /// <summary>
    /// Ends once <paramref name="seconds"/> of game time (or real time, for <see cref="TimeKind.Unscaled"/>) have
    /// passed, counting whole frames after the current one: the frame the delay is made in does not count.
    /// </summary>
#pragma warning disable CA1068 // most calls pass the token and only some the kind, so the kind comes last
    public static Task Delay(float seconds, CancellationToken ct = default, TimeKind kind = TimeKind.Scaled)
#pragma warning restore CA1068
    {
        if (ct.IsCancellationRequested) return Task.FromCanceled(ct);
        var world = World.Current;
        return world.Scheduler.AddFrameWait(new DelayWaiter(world.Clock.FrameCount, seconds, kind == TimeKind.Unscaled, ct));
    }

    /// <summary>Ends at the end of the current frame, after rendering and before the deferred destroys (next frame's end when called in that phase).</summary>
    public static Task EndOfFrame(CancellationToken ct = default)
    {
        if (ct.IsCancellationRequested) return Task.FromCanceled(ct);
        var world = World.Current;
        return world.Scheduler.AddEndOfFrameWait(new PointWaiter(world.Clock.FrameCount, ct));
    }

    /// <summary>Ends after the next fixed step of <see cref="Time.FixedDeltaTime"/> game time.</summary>
    public static Task FixedStep(CancellationToken ct = default)
    {
        if (ct.IsCancellationRequested) return Task.FromCanceled(ct);
        var world = World.Current;
        return world.Scheduler.AddFixedStepWait(new PointWaiter(world.Clock.FrameCount, ct));
    }
}
