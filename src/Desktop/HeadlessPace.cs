using System.Diagnostics;
using Nurie.Engine.Hosting;

namespace Nurie.Desktop;

/// <summary>Holds a headless run to 60 frames a second of real time, so the game's time limits last what they say.</summary>
internal static class HeadlessPace
{
    /// <summary>The real time a headless frame takes at least.</summary>
    public static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60.0);

    /// <summary>Sleeps at the end of each frame of <paramref name="loop"/> until its slot of real time is over.</summary>
    public static void Install(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        long frameTicks = (long)(FrameTime.TotalSeconds * Stopwatch.Frequency);
        long next = Stopwatch.GetTimestamp();
        loop.AddHook(FramePhase.EndOfFrame, () =>
        {
            next += frameTicks;
            long now = Stopwatch.GetTimestamp();
            if (next > now) Thread.Sleep(TimeSpan.FromSeconds((double)(next - now) / Stopwatch.Frequency));
            // A frame that ran long is not made up by a burst of short ones.
            else if (now - next > frameTicks) next = now;
        });
    }
}
