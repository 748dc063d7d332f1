using System.Diagnostics;

namespace Nurie.Engine.Platform;

/// <summary>
/// Spaces frames at a target rate by sleeping, never by spinning. Each frame is due one period after the one before
/// it was due, so the rate holds on average however much a sleep oversleeps; a frame that ends more than a whole
/// period late starts the count afresh instead of hurrying the next frames to catch up.
/// </summary>
internal sealed class FramePacer(Func<long> now, Action<TimeSpan> sleep)
{
    private long _due = long.MinValue;
    private long _frameStart = long.MinValue;

    /// <summary>A pacer on the machine's clock that sleeps the thread.</summary>
    public FramePacer() : this(Stopwatch.GetTimestamp, Thread.Sleep) { }

    /// <summary>The frames a second to aim for; 0 or less runs frames back to back.</summary>
    public int FramesPerSecond { get; set; }

    /// <summary>Marks the start of a frame and returns the seconds since the previous one started (0 for the first).</summary>
    public double BeginFrame()
    {
        long start = now();
        double seconds = _frameStart == long.MinValue ? 0.0 : (start - _frameStart) / (double)Stopwatch.Frequency;
        _frameStart = start;
        if (_due == long.MinValue) _due = start;
        return seconds;
    }

    /// <summary>Sleeps until the next frame is due.</summary>
    public void WaitForNextFrame()
    {
        long time = now();
        if (FramesPerSecond <= 0 || _due == long.MinValue)
        {
            _due = time;
            return;
        }
        long period = Stopwatch.Frequency / FramesPerSecond;
        long next = _due + period;
        if (time - next > period) next = time;
        _due = next;
        long remaining = next - time;
        // Whole milliseconds, rounded up: a sleep of less than one would return at once and spin.
        if (remaining > 0) sleep(TimeSpan.FromMilliseconds(Math.Ceiling(remaining * 1000.0 / Stopwatch.Frequency)));
    }
}
