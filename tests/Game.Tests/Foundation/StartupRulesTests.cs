/*
 * Checks the rules that start-up applies to server replies: reading the time, turning dates into a
 * campaign term, accepting links and shortening error messages. The tests call the static helpers
 * directly with tabled input, so no game or server runs. CultureScope changes the thread's culture
 * around parsing and restores it on disposal, and expected dates are parsed with the invariant
 * culture so that they do not shift with it.
 */
using System.Globalization;
using Nurie.Game.Foundation;

namespace Nurie.Game.Tests.Foundation;

public sealed class StartupRulesTests
{
    /// <summary>
    /// The reply counts seconds from 1970 in UTC and the result is nine hours ahead. 1700006400 is
    /// midnight UTC on 15 November 2023, so it reads 09:00. Space and line ends around the number
    /// are accepted.
    /// </summary>
    [Theory]
    [InlineData("0", "1970-01-01T09:00:00")]
    [InlineData("1700006400", "2023-11-15T09:00:00")]
    [InlineData(" 1700006401\n", "2023-11-15T09:00:01")]
    public void EveryServerTimeIsAJapanClockReading(string reply, string expected)
    {
        // The culture must not matter: a device in another language gets the same day and hour.
        foreach (var culture in new[] { "ja-JP", "en-US", "ar-SA" })
        {
            using var _ = new CultureScope(culture);
            Assert.True(ServerTime.TryParse(reply, out var now));
            Assert.Equal(DateTime.Parse(expected, CultureInfo.InvariantCulture), now);
        }
    }

    /// <summary>
    /// "NaN" and "1e300" both parse as doubles, so a successful number parse is not enough: the
    /// value must also fit a date. A null reply returns false and does not throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>busy</html>")]
    [InlineData("NaN")]
    [InlineData("1e300")]
    [InlineData(null)]
    public void AReplyThatIsNotATimeIsRefused(string? reply) => Assert.False(ServerTime.TryParse(reply, out _));

    static readonly DateTime Now = new(2023, 11, 15, 9, 0, 0);

    /// <summary>
    /// With Now at 09:00:00, a term starting or ending at that second counts, and one starting a
    /// second later does not. Start is read before end: a bad end still leaves the new start in
    /// place, while a bad start keeps both old dates. The August dates are those of a new
    /// CampaignState.
    /// </summary>
    public static TheoryData<string?, string?, bool, string, string, bool> Terms => new()
    {
        // start, end, term before, expected start, expected end, expected term
        { "2023-11-01T00:00:00", "2023-11-30T23:59:59", false, "2023-11-01T00:00:00", "2023-11-30T23:59:59", true },
        { "2023-11-15T09:00:00", "2023-11-30T00:00:00", false, "2023-11-15T09:00:00", "2023-11-30T00:00:00", true },
        { "2023-11-01T00:00:00", "2023-11-15T09:00:00", false, "2023-11-01T00:00:00", "2023-11-15T09:00:00", true },
        { "2023-11-15T09:00:01", "2023-11-30T00:00:00", true, "2023-11-15T09:00:01", "2023-11-30T00:00:00", false },
        { "2023/11/01 00:00:00", "2023/11/30 23:59:59", false, "2023-11-01T00:00:00", "2023-11-30T23:59:59", true },
        { "2023-11-01T00:00:00", "the end", true, "2023-11-01T00:00:00", "2023-08-11T11:00:00", true },
        { "someday", "2023-11-30T00:00:00", true, "2023-08-07T11:00:00", "2023-08-11T11:00:00", true },
        { null, null, false, "2023-08-07T11:00:00", "2023-08-11T11:00:00", false },
        { "11/01/2023 00:00:00", "11/30/2023 00:00:00", false, "2023-08-07T11:00:00", "2023-08-11T11:00:00", false },
    };

    [Theory]
    [MemberData(nameof(Terms))]
    public void TheTermIncludesBothEndsAndAnUnreadableDateKeepsTheOldState(
        string? start, string? end, bool termBefore, string expectedStart, string expectedEnd, bool expectedTerm)
    {
        // Thai culture uses the Buddhist calendar, in which the year 2023 is 1480, so a
        // culture-bound parse would fail here.
        using var _ = new CultureScope("th-TH");
        var state = new CampaignState { IsTerm = termBefore };
        CampaignDates.Apply(new CampaignDateClass { StartDate = start, EndDate = end }, Now, state);
        Assert.Equal(DateTime.Parse(expectedStart, CultureInfo.InvariantCulture), state.StartDate);
        Assert.Equal(DateTime.Parse(expectedEnd, CultureInfo.InvariantCulture), state.EndDate);
        Assert.Equal(expectedTerm, state.IsTerm);
    }

    /// <summary>
    /// TakeLink returns the trimmed candidate when it is an absolute http or https address, and
    /// otherwise the current link.
    /// </summary>
    [Theory]
    [InlineData(" https://example.com/c ", "https://example.com/c")]
    [InlineData("http://example.com/c?x=1", "http://example.com/c?x=1")]
    [InlineData("", "old")]
    [InlineData("   ", "old")]
    [InlineData(null, "old")]
    [InlineData("/relative/path", "old")]
    [InlineData("javascript:alert(1)", "old")]
    [InlineData("file:///etc/passwd", "old")]
    [InlineData("mailto:a@example.com", "old")]
    [InlineData("http//broken", "old")]
    public void OnlyAbsoluteWebLinksReplaceTheCampaignLink(string? candidate, string expected) =>
        Assert.Equal(expected, CampaignDates.TakeLink("old", candidate));

    [Fact]
    public void LinksAreTakenEvenWhenTheDatesAreUnreadable()
    {
        var state = new CampaignState();
        // The unreadable start must not stop the link step. "nope" is refused, so JumpUrl2 keeps
        // its initial empty string.
        CampaignDates.Apply(new CampaignDateClass { StartDate = "x", JumpUrl = " https://a.test/1 ", JumpUrl2 = "nope" }, Now, state);
        Assert.Equal("https://a.test/1", state.JumpUrl);
        Assert.Equal("", state.JumpUrl2);
    }

    /// <summary>
    /// A message of 160 characters passes whole, but one of 161 is cut to 159, so a cut text is
    /// shorter than the longest uncut one.
    /// </summary>
    [Theory]
    [InlineData(30, "a", 30)]
    [InlineData(159, "b", 159)]
    [InlineData(160, "c", 160)]
    [InlineData(161, "d", 159)]
    [InlineData(400, "e", 159)]
    public void ErrorModeCutsAMessageOverOneHundredSixtyCharacters(int length, string fill, int shown)
    {
        var msg = string.Concat(Enumerable.Repeat(fill, length));
        Assert.Equal(msg[..shown], CommonDialogs.MessageFor(msg, isError: true));
        Assert.Equal(msg, CommonDialogs.MessageFor(msg, isError: false));
    }
}

/// <summary>Sets the thread's culture for a test and restores it.</summary>
public sealed class CultureScope : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these hold the cultures from before
    /// the switch.
    /// </summary>
    readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    readonly CultureInfo _uiCulture = CultureInfo.CurrentUICulture;

    public CultureScope(string name)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(name);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        CultureInfo.CurrentUICulture = _uiCulture;
    }
}
