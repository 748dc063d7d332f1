using System.Globalization;
using Nurie.Engine.Hosting;
using Nurie.Engine.Logging;
using Nurie.Engine.Platform;

namespace Nurie.Desktop;

/// <summary>
/// Measures the window's frame work time in windows of <see cref="WindowFrames"/> frames, and logs the median,
/// 99th percentile and maximum of the first window and of every <see cref="LoggedWindowPeriod"/>th after it (of
/// every window in debug mode, so that the window's figures can be read from the log), with how many of its
/// frames were drawn (the others showed nothing new, and the window kept the frame before), their median, and what
/// the frame thread allocated a frame.
/// </summary>
internal sealed class FrameTimeLog
{
    public const int WindowFrames = 120;

    // About once a minute at 60 frames a second: enough to see a trend without filling the log.
    public const int LoggedWindowPeriod = 30;

    private int _windows;
    private long _allocatedAtWindowStart = -1;

    private readonly RaylibBackend _backend;
    private readonly int _loggedWindowPeriod;
    private readonly List<double> _milliseconds = new(WindowFrames);
    private readonly List<double> _drawnMilliseconds = new(WindowFrames);

    private FrameTimeLog(RaylibBackend backend, int loggedWindowPeriod)
    {
        _backend = backend;
        _loggedWindowPeriod = loggedWindowPeriod;
    }

    /// <summary>The median of the last full window of frames, in milliseconds; NaN before the first.</summary>
    public double LastMedianMilliseconds { get; private set; } = double.NaN;

    /// <summary>The median of the last full window, or of the frames so far before the first window is full; NaN before any.</summary>
    public double CurrentMedianMilliseconds =>
        !double.IsNaN(LastMedianMilliseconds) ? LastMedianMilliseconds : Percentile([.. _milliseconds.Order()], 0.5);

    /// <summary>Samples every frame of <paramref name="loop"/>; with <paramref name="everyWindow"/> each window is logged.</summary>
    public static FrameTimeLog Install(EngineLoop loop, RaylibBackend backend, bool everyWindow)
    {
        var log = new FrameTimeLog(backend, everyWindow ? 1 : LoggedWindowPeriod);
        loop.AddHook(FramePhase.EndOfFrame, log.Sample);
        return log;
    }

    private void Sample()
    {
        // Counted on the thread that runs the frames, from its first one.
        if (_allocatedAtWindowStart < 0) _allocatedAtWindowStart = GC.GetAllocatedBytesForCurrentThread();
        double milliseconds = _backend.LastFrameWorkSeconds * 1000.0;
        _milliseconds.Add(milliseconds);
        if (_backend.LastFrameShown) _drawnMilliseconds.Add(milliseconds);
        if (_milliseconds.Count < WindowFrames) return;
        long allocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - _allocatedAtWindowStart) / WindowFrames;
        _milliseconds.Sort();
        _drawnMilliseconds.Sort();
        LastMedianMilliseconds = Percentile(_milliseconds, 0.5);
        if (_windows++ % _loggedWindowPeriod == 0)
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"frame ms median {LastMedianMilliseconds:0.00}, p99 {Percentile(_milliseconds, 0.99):0.00}, max {_milliseconds[^1]:0.00} over {WindowFrames} frames, {_drawnMilliseconds.Count} drawn, drawn median {Percentile(_drawnMilliseconds, 0.5):0.00}, {allocatedPerFrame} B allocated a frame on the frame thread (update and draw, before the swap and the frame-rate wait)"));
        _milliseconds.Clear();
        _drawnMilliseconds.Clear();
        // After the line, so that the next window does not count its string.
        _allocatedAtWindowStart = GC.GetAllocatedBytesForCurrentThread();
    }

    internal static double Percentile(IReadOnlyList<double> sorted, double share)
    {
        if (sorted.Count == 0) return double.NaN;
        double position = share * (sorted.Count - 1);
        int below = (int)Math.Floor(position);
        int above = Math.Min(below + 1, sorted.Count - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (position - below);
    }
}
