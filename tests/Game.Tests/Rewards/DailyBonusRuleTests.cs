/*
 * Checks the daily bonus day rule, time query and video limit as plain functions, with no game
 * running. Every server time starts as UTC text, is turned into Unix seconds by Seconds and read
 * back through ServerTime.TryParse in ServerNow, so the rules get the value the game's own parser
 * produces. Saved dates are parsed without a zone and stand for Japan time, nine hours ahead of
 * the UTC column.
 */
using System.Globalization;
using Nurie.Game.Foundation;
using Nurie.Game.Rewards;

namespace Nurie.Game.Tests.Rewards;

public sealed class DailyBonusRuleTests
{
    /// <summary>
    /// AssumeUniversal reads text without an offset as UTC; otherwise the zone of the machine
    /// running the tests would shift every expected day.
    /// </summary>
    static long Seconds(string utc) =>
        DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal).ToUnixTimeSeconds();

    static DateTime ServerNow(string utc)
    {
        Assert.True(ServerTime.TryParse(Seconds(utc).ToString(CultureInfo.InvariantCulture), out var now));
        return now;
    }

    /// <summary>
    /// 14:59:59 UTC is 23:59:59 on 1 March in Japan, and one second later it is 2 March. The rows
    /// with a saved date of 5 March differ only in the flag: a server date before the saved one
    /// counts as a new day only while the first check is not done.
    /// </summary>
    [Theory]
    // last stamp day (Japan), server time (UTC), first check done, a new day
    [InlineData("2027-03-01", "2027-03-01T14:59:59", true, false)]
    [InlineData("2027-03-01", "2027-03-01T15:00:00", true, true)]
    [InlineData("2027-03-01", "2027-03-05T03:00:00", true, true)]
    [InlineData("2027-03-05", "2027-03-01T03:00:00", true, false)]
    [InlineData("2027-03-05", "2027-03-01T03:00:00", false, true)]
    // A saved time of day is ignored: only its date counts.
    [InlineData("2027-03-01T23:59:00", "2027-03-01T15:00:00", true, true)]
    public void ANewDayBeginsAtMidnightInJapanAndNeverBeforeTheSavedDate(string lastStamp, string serverUtc, bool firstCheckDone, bool newDay)
    {
        var last = DateTime.Parse(lastStamp, CultureInfo.InvariantCulture);
        Assert.Equal(newDay, DailyBonusDayRule.IsNewDay(last, ServerNow(serverUtc), firstCheckDone));
    }

    /// <summary>
    /// Neither number is padded or separated: 7 and 42 give "?742".
    /// </summary>
    [Theory]
    [InlineData(0, 0, "?00")]
    [InlineData(999, 99, "?99999")]
    [InlineData(7, 42, "?742")]
    public void TheTimeQueryIsTheMillisecondAndANumberBackToBack(int millisecond, int random, string query) =>
        Assert.Equal(query, DailyBonusDayRule.TimeQuery(millisecond, random));

    /// <summary>
    /// Three views used on 1 March block a fourth until 15:00 UTC, when Japan's date changes and
    /// the count resets. An old date alone asks for no reset: with 0 views the flag stays false,
    /// with 5 it is true.
    /// </summary>
    [Theory]
    // views, last view (Japan), server time (UTC), allowed, count reset
    [InlineData(0, "0001-01-01T00:00:00", "2027-03-01T03:00:00", true, false)]
    [InlineData(2, "2027-03-01T12:00:00", "2027-03-01T03:00:00", true, false)]
    [InlineData(3, "2027-03-01T12:00:00", "2027-03-01T14:59:59", false, false)]
    [InlineData(3, "2027-03-01T12:00:00", "2027-03-01T15:00:00", true, true)]
    [InlineData(5, "0001-01-01T00:00:00", "2027-03-01T03:00:00", true, true)]
    public void TheVideoAllowsThreeViewsAServerDay(int views, string lastView, string serverUtc, bool allowed, bool reset)
    {
        var last = DateTime.Parse(lastView, CultureInfo.InvariantCulture);
        // Tuple elements are evaluated left to right, so CanView has set resetCount before the
        // second element reads it.
        Assert.Equal((allowed, reset), (DailyBonusVideoRule.CanView(views, last, ServerNow(serverUtc), out bool resetCount), resetCount));
    }
}
