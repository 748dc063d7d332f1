namespace Nurie.Engine.Timing;

/// <summary>Which clock a delay or a tween runs on.</summary>
public enum TimeKind
{
    /// <summary>Game time: slowed, sped up or stopped by <see cref="Time.TimeScale"/>.</summary>
    Scaled,

    /// <summary>Real time: ignores the time scale.</summary>
    Unscaled,
}
