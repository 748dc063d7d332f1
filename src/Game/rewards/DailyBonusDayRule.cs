using System.Globalization;

namespace Nurie.Game.Rewards;

/// <summary>The daily bonus's server-day rules: when a new stamp day has begun, and the query of its time request.</summary>
public static class DailyBonusDayRule
{
    /// <summary>
    /// True when a new stamp day has begun: the first check ever, or at least one whole day (counted toward zero)
    /// from 00:00 of <paramref name="lastStampDate"/> to <paramref name="serverNow"/>, both on Japan's clock. A
    /// server time before the saved date never makes a new day.
    /// </summary>
    public static bool IsNewDay(DateTime lastStampDate, DateTime serverNow, bool isFirstCheckDone) =>
        !isFirstCheckDone || (serverNow - lastStampDate.Date).Days >= 1;

    /// <summary>The time request's query: "?", the device clock's millisecond and a number from 0 to 99, back to back.</summary>
    public static string TimeQuery(int millisecond, int random) =>
        "?" + millisecond.ToString(CultureInfo.InvariantCulture) + random.ToString(CultureInfo.InvariantCulture);
}
