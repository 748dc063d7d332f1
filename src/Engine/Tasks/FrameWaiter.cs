namespace Nurie.Engine.Tasks;

/// <summary>One pending wait on the frame loop, ticked at its point of the frame until it ends.</summary>
internal abstract class FrameWaiter
{
    // Continuations are not forced asynchronous: one that was captured on the frame context runs inline in
    // the tick, which keeps it on the loop in the tick's order.
    private readonly TaskCompletionSource _completion = new();
    private readonly CancellationToken _token;
    private bool _abandoned;

    protected FrameWaiter(long createdFrame, CancellationToken token)
    {
        CreatedFrame = createdFrame;
        _token = token;
    }

    public long CreatedFrame { get; }

    public Task Task => _completion.Task;

    /// <summary>Ends the wait as cancelled at its next tick (a time-out that gave up on it).</summary>
    public void Abandon() => _abandoned = true;

    /// <summary>Checks cancellation first, then the wait's own condition; true when the wait has ended.</summary>
    public bool Tick(FrameTick tick)
    {
        if (_token.IsCancellationRequested)
        {
            _completion.TrySetCanceled(_token);
            return true;
        }
        if (_abandoned)
        {
            _completion.TrySetCanceled();
            return true;
        }
        bool done;
        try
        {
            done = IsDone(tick);
        }
        catch (Exception e)
        {
            _completion.TrySetException(e);
            return true;
        }
        if (done) _completion.TrySetResult();
        return done;
    }

    public void Cancel() => _completion.TrySetCanceled();

    protected abstract bool IsDone(FrameTick tick);
}

/// <summary>What a waiter sees of the frame it is ticked in.</summary>
internal readonly record struct FrameTick(long Frame, float DeltaTime, float UnscaledDeltaTime);

internal sealed class NextFrameWaiter(long createdFrame, long frames, CancellationToken token) : FrameWaiter(createdFrame, token)
{
    protected override bool IsDone(FrameTick tick) => tick.Frame >= CreatedFrame + frames;
}

internal sealed class UntilWaiter(long createdFrame, Func<bool> condition, CancellationToken token) : FrameWaiter(createdFrame, token)
{
    protected override bool IsDone(FrameTick tick) => condition();
}

internal sealed class DelayWaiter(long createdFrame, double seconds, bool unscaled, CancellationToken token) : FrameWaiter(createdFrame, token)
{
    // Frame times are summed in double and compared with a microsecond of slack, so that six frames of
    // 1/60 s make a delay of 0.1 s rather than falling short by a rounding error.
    private const double SlackSeconds = 1e-6;
    private double _elapsed;

    protected override bool IsDone(FrameTick tick)
    {
        if (tick.Frame <= CreatedFrame) return false;
        _elapsed += unscaled ? tick.UnscaledDeltaTime : tick.DeltaTime;
        return _elapsed + SlackSeconds >= seconds;
    }
}

/// <summary>A wait for a point that comes once per frame or per step (end of frame, fixed step).</summary>
internal sealed class PointWaiter(long createdFrame, CancellationToken token) : FrameWaiter(createdFrame, token)
{
    protected override bool IsDone(FrameTick tick) => true;
}
