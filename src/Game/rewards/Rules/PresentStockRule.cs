namespace Nurie.Game.Rewards.Rules;

/// <summary>
/// How the present button's stock of video offers refills by server time: one offer per period since the last
/// refill, at most <see cref="MaxStock"/>, the remainder beyond whole periods dropped.
/// </summary>
public static class PresentStockRule
{
    /// <summary>The most offers the stock holds.</summary>
    public const int MaxStock = 2;

    /// <summary>Seconds of server time per regained offer.</summary>
    public const float RefillPeriodSeconds = 600f;

    /// <summary>Seconds of server time per regained offer in debug mode.</summary>
    public const float DebugRefillPeriodSeconds = 20f;

    /// <summary>The refill period of a run in or out of debug mode, in seconds.</summary>
    public static float PeriodSeconds(bool isDebug) => isDebug ? DebugRefillPeriodSeconds : RefillPeriodSeconds;

    /// <summary>
    /// The refill at <paramref name="serverTime"/> of <paramref name="stock"/>, last refilled at
    /// <paramref name="lastRefill"/> (<see cref="DateTime.MinValue"/> when never: twice the period counts as
    /// elapsed, so a first install gets the full stock). Null when no whole period has passed, a clock turned
    /// back included: nothing is to be saved then.
    /// </summary>
    public static PresentRefill? Refill(int stock, DateTime lastRefill, DateTime serverTime, float periodSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(periodSeconds);
        double elapsed = lastRefill == DateTime.MinValue ? 2.0 * periodSeconds : (serverTime - lastRefill).TotalSeconds;
        if (!(elapsed >= periodSeconds)) return null;
        // Capped before it is added, so that years of elapsed time cannot overflow the sum.
        int regained = (int)Math.Min(Math.Floor(elapsed / periodSeconds), MaxStock);
        return new PresentRefill((int)Math.Clamp((long)stock + regained, 0, MaxStock), serverTime);
    }
}
