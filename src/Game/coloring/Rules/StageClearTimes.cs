namespace Nurie.Game.Coloring.Rules;

/// <summary>What a clear saves and hands to stage select about its time.</summary>
/// <param name="TmpStageClearTime">This clear's time in seconds, for stage select.</param>
/// <param name="TmpStageClearBestTime">The best time held before this clear, truncated to whole seconds; 0 at a first clear.</param>
/// <param name="StageClearBestTime">The best time to save, in seconds: this clear's time or the old best kept untruncated.</param>
/// <param name="IsBestTimeReplaced">True when <see cref="StageClearBestTime"/> is this clear's time.</param>
public readonly record struct StageClearTimes(float TmpStageClearTime, float TmpStageClearBestTime, float StageClearBestTime, bool IsBestTimeReplaced);
