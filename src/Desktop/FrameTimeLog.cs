using System.Globalization;
using Nurie.Engine.Hosting;
using Nurie.Engine.Logging;
using Nurie.Engine.Platform;

namespace Nurie.Desktop;

/// <summary>
/// Measures the window's frame work time in windows of <see cref="WindowFrames"/> frames, and logs the median and
/// 95th percentile of the first window and of every <see cref="LoggedWindowPeriod"/>th after it, with how many of
/// its frames were drawn (the others showed nothing new, and the window kept the frame before).
/// </summary>
internal sealed class FrameTimeLog
{
    public const int WindowFrames = 120;

    // About once a minute at 60 frames a second: enough to see a trend without filling the log.
    public const int LoggedWindowPeriod = 30;

    private int _windows;
    private int _drawn;

    private readonly RaylibBackend _backend;
    private readonly List<double> _milliseconds = new(WindowFrames);

    private FrameTimeLog(RaylibBackend backend) => _backend = backend;

    /// <summary>The median of the last full window of frames, in milliseconds; NaN before the first.</summary>
    public double LastMedianMilliseconds { get; private set; } = double.NaN;

    /// <summary>The median of the last full window, or of the frames so far before the first window is full; NaN before any.</summary>
    public double CurrentMedianMilliseconds =>
        !double.IsNaN(LastMedianMilliseconds) ? LastMedianMilliseconds : Percentile([.. _milliseconds.Order()], 0.5);

    public static FrameTimeLog Install(EngineLoop loop, RaylibBackend backend)
    {
        var log = new FrameTimeLog(backend);
        loop.AddHook(FramePhase.EndOfFrame, log.Sample);
        return log;
    }

    private void Sample()
    {
        _milliseconds.Add(_backend.LastFrameWorkSeconds * 1000.0);
        if (_backend.LastFrameShown) _drawn++;
        if (_milliseconds.Count < WindowFrames) return;
        _milliseconds.Sort();
        LastMedianMilliseconds = Percentile(_milliseconds, 0.5);
        if (_windows++ % LoggedWindowPeriod == 0)
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"frame ms median {LastMedianMilliseconds:0.00}, p95 {Percentile(_milliseconds, 0.95):0.00}, max {_milliseconds[^1]:0.00} over {WindowFrames} frames, {_drawn} drawn (update and draw, before the swap and the frame-rate wait)"));
        _milliseconds.Clear();
        _drawn = 0;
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
