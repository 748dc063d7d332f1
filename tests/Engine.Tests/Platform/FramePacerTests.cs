using System.Diagnostics;
using Nurie.Engine.Platform;

namespace Nurie.Engine.Tests.Platform;

/// <summary>The window's frame pacing on a clock that the test moves: each sleep oversleeps as a real one does.</summary>
public sealed class FramePacerTests
{
    private const double Period = 1.0 / 60.0;

    private long _now = 1_000 * Stopwatch.Frequency;
    private readonly List<double> _starts = [];

    private FramePacer Pacer(double oversleepSeconds) =>
        new(() => _now, sleep => _now += Ticks(sleep.TotalSeconds + oversleepSeconds)) { FramesPerSecond = 60 };

    private static long Ticks(double seconds) => (long)(seconds * Stopwatch.Frequency);

    // Runs frames that each work for the given seconds and returns the seconds each frame reported for itself.
    private double[] Run(FramePacer pacer, params double[] work)
    {
        var reported = new double[work.Length];
        for (int i = 0; i < work.Length; i++)
        {
            reported[i] = pacer.BeginFrame();
            _starts.Add(_now / (double)Stopwatch.Frequency);
            _now += Ticks(work[i]);
            pacer.WaitForNextFrame();
        }
        return reported;
    }

    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.002, 0.0001)]
    [InlineData(0.010, 0.0009)]
    public void SleepingThatOversleepsStillHoldsTheRateWithoutDrift(double workSeconds, double oversleepSeconds)
    {
        var reported = Run(Pacer(oversleepSeconds), Enumerable.Repeat(workSeconds, 600).ToArray());
        // 600 frames at 60 a second take ten seconds, give or take one sleep's rounding.
        Assert.InRange(_starts[^1] - _starts[0], 599 * Period - 0.002, 599 * Period + 0.002);
        Assert.Equal(0.0, reported[0]);
        Assert.All(reported[1..], seconds => Assert.InRange(seconds, Period - 0.002, Period + 0.002));
    }

    [Fact]
    public void AFrameThatRanLongIsNotMadeUpForByHurriedFrames()
    {
        var pacer = Pacer(0.0001);
        var reported = Run(pacer, 0.001, 0.001, 0.25, 0.001, 0.001, 0.001);
        Assert.InRange(reported[3], 0.25, 0.252);
        // The frames after it are spaced a whole period apart again, not squeezed to catch up.
        Assert.All(reported[4..], seconds => Assert.InRange(seconds, Period - 0.002, Period + 0.002));
    }
}
