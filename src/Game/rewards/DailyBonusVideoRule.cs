namespace Nurie.Game.Rewards;

/// <summary>How often the bonus sheet offers its video: three views, then not again until a later server day.</summary>
public static class DailyBonusVideoRule
{
    /// <summary>Views a server day allows.</summary>
    public const int MaxViewsPerDay = 3;

    /// <summary>
    /// Whether a view is allowed at <paramref name="nowTime"/> with <paramref name="viewCount"/> views counted, the
    /// last on <paramref name="lastViewTime"/> (Japan's clock). True with <paramref name="resetCount"/> when the
    /// count is used up but a later day has begun, so the count starts again.
    /// </summary>
    public static bool CanView(int viewCount, DateTime lastViewTime, DateTime nowTime, out bool resetCount)
    {
        resetCount = false;
        if (viewCount < MaxViewsPerDay) return true;
        if ((nowTime - lastViewTime.Date).Days < 1) return false;
        resetCount = true;
        return true;
    }
}
