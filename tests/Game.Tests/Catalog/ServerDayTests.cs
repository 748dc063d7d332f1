/*
 * Checks that ServerDay.TryParseReply reads a reply of Unix seconds and gives midnight of that
 * moment's calendar day in Japan, nine hours ahead of UTC.
 */
using Nurie.Game.Catalog;

namespace Nurie.Game.Tests.Catalog;

public sealed class ServerDayTests
{
    [Theory]
    [InlineData("0", "1970-01-01")]
    [InlineData("1690815599", "2023-07-31")]   // 2023-07-31 14:59:59 UTC
    [InlineData("1690815600", "2023-08-01")]   // 15:00 UTC is already the next day in Japan
    [InlineData("1690848000", "2023-08-01")]
    [InlineData(" 1690815600\n", "2023-08-01")]
    [InlineData("1690815600.5", "2023-08-01")]
    public void TheDayIsJapansCalendarDayAtMidnight(string reply, string day)
    {
        Assert.True(ServerDay.TryParseReply(reply, out var serverDay));
        Assert.Equal(DateTime.Parse(day, System.Globalization.CultureInfo.InvariantCulture), serverDay);
        Assert.Equal(TimeSpan.Zero, serverDay.TimeOfDay);
    }

    /// <summary>
    /// Being a number is not enough: 1e300 fits a double but lies far outside DateTime's range, so
    /// it must fail without throwing.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("<html>busy</html>")]
    [InlineData("{\"time\":1690848000}")]
    [InlineData("1e300")]
    [InlineData("NaN")]
    public void AReplyThatIsNotATimeFails(string? reply) =>
        Assert.False(ServerDay.TryParseReply(reply, out _));
}
