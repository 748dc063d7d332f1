using System.Globalization;

namespace Nurie.Game.Coloring.Rules;

/// <summary>The clear time, the best time and how they are shown.</summary>
public static class ClearTimeRule
{
    /// <summary>The best time shown while there is none yet.</summary>
    public const string NoBestTimeText = "--:--:--";

    /// <summary>The play time handed to the clear when it regenerates a missing clear image.</summary>
    public const float ImageGenPlayTime = -1f;

    /// <summary>True when the clear runs only to regenerate the clear image: no time is saved then.</summary>
    public static bool IsNurieClearImageGenMode(float playTime) => playTime < 0f;

    /// <summary>
    /// The saved best truncated towards zero to whole seconds (NaN gives 0, values beyond the range of
    /// <see cref="int"/> give its limits).
    /// </summary>
    public static int OldBestSeconds(float savedBestTime) => (int)savedBestTime;

    /// <summary>
    /// The times of a clear in <paramref name="playTime"/> seconds with <paramref name="savedBestTime"/>
    /// saved before it. The best is replaced only when the old best truncated to whole seconds is 0 or less
    /// or above the new time: a best of 30.7 s stays against 30.5 s (old best 30), one of 96.4 s gives way
    /// to 95.9 s (old best 96).
    /// </summary>
    public static StageClearTimes JudgeClearTimes(float playTime, float savedBestTime)
    {
        int oldBest = OldBestSeconds(savedBestTime);
        bool replaced = oldBest <= 0 || playTime < oldBest;
        return new StageClearTimes(playTime, oldBest, replaced ? playTime : savedBestTime, replaced);
    }

    /// <summary>
    /// Seconds as a time span of whole seconds, truncated: "00:01:23" for 83.9, "1.02:03:04" from a day on,
    /// a leading "-" below zero. NaN reads as 0; values beyond a time span's range read as its limit.
    /// </summary>
    public static string FormatClearTime(float seconds)
    {
        double whole = double.IsNaN(seconds) ? 0d : Math.Truncate((double)seconds);
        long clamped = (long)Math.Clamp(whole, (double)(TimeSpan.MinValue.Ticks / TimeSpan.TicksPerSecond), (double)(TimeSpan.MaxValue.Ticks / TimeSpan.TicksPerSecond));
        return TimeSpan.FromSeconds(clamped).ToString("c", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The best-time text of <paramref name="bestTime"/> seconds: <see cref="NoBestTimeText"/> when 0 or less (none
    /// yet), else <see cref="FormatClearTime"/>; NaN is not 0 or less and reads "00:00:00".
    /// </summary>
    public static string BestTimeText(float bestTime) => bestTime <= 0f ? NoBestTimeText : FormatClearTime(bestTime);
}
