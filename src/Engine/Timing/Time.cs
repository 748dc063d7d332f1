using Nurie.Engine.Core;

namespace Nurie.Engine.Timing;

/// <summary>The frame loop's clock, in seconds.</summary>
public static class Time
{
    /// <summary>Game time of the current frame: real time clamped to <see cref="MaximumDeltaTime"/>, times <see cref="TimeScale"/>.</summary>
    public static float DeltaTime => World.Current.Clock.DeltaTime;

    /// <summary>Real time of the current frame, not scaled nor clamped.</summary>
    public static float UnscaledDeltaTime => World.Current.Clock.UnscaledDeltaTime;

    /// <summary>Game time since the start, up to and including the current frame.</summary>
    public static double ElapsedTime => World.Current.Clock.ElapsedTime;

    /// <summary>Real time since the start, up to and including the current frame.</summary>
    public static double UnscaledElapsedTime => World.Current.Clock.UnscaledElapsedTime;

    /// <summary>The number of frames begun so far; the first frame is 1.</summary>
    public static long FrameCount => World.Current.Clock.FrameCount;

    /// <summary>How fast game time runs against real time: 1 normal, 0 stopped. Never negative.</summary>
    public static float TimeScale
    {
        get => World.Current.Clock.TimeScale;
        set => World.Current.Clock.TimeScale = value;
    }

    /// <summary>The length of one fixed step in game time; 0.02 by default.</summary>
    public static float FixedDeltaTime
    {
        get => World.Current.Clock.FixedDeltaTime;
        set => World.Current.Clock.FixedDeltaTime = value;
    }

    /// <summary>The longest real frame time that counts as game time in one frame; 1/3 s by default.</summary>
    public static float MaximumDeltaTime
    {
        get => World.Current.Clock.MaximumDeltaTime;
        set => World.Current.Clock.MaximumDeltaTime = value;
    }
}
