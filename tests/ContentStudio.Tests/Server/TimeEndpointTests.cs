/*
 * Checks the time endpoints, which answer the current Unix time in whole seconds moved by an
 * offset. The HTTP tests each start their own server on a ServerTree, because the offset is state
 * of the server, and take a clock reading before and after the request to bound the answer. Fixed
 * instants are checked without a server by calling TimeText directly.
 */
using System.Globalization;
using Nurie.ContentServer;

namespace Nurie.ContentStudio.Tests.Server;

public sealed class TimeEndpointTests
{
    /// <summary>
    /// The rows vary path, query and sign of the offset; 2,400,000,000 is above the largest 32-bit
    /// int, so the sum has to be done in long.
    /// </summary>
    [Theory]
    [InlineData("/appli/api/release/time.php", 0L)]
    [InlineData("/appli/api/dev/time.php", 0L)]
    [InlineData("/appli/api/release/time.php?123", 86_400L)]
    [InlineData("/appli/api/dev/time.php?99942", -3_600L)]
    [InlineData("/appli/api/release/time.php?a=1&b=2", 2_400_000_000L)]
    public async Task AnswersWholeSecondsSince1970MovedByTheOffset(string target, long offsetSeconds)
    {
        // Declared before the server, so disposal in reverse order stops the server before its
        // folder is deleted.
        using var tree = new ServerTree();
        await using var server = new ContentServerHost();
        var baseUrl = await server.StartAsync(new ContentServerOptions { ContentRoot = tree.Root, TimeOffsetSeconds = offsetSeconds });
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };

        var before = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        using var response = await http.GetAsync(baseUrl + target);
        var after = DateTimeOffset.UtcNow.ToUnixTimeSeconds();

        var body = await response.Content.ReadAsStringAsync();
        Assert.Matches("^[0-9]+$", body);
        Assert.Equal("text/plain", response.Content.Headers.ContentType?.MediaType);
        // The server reads its clock between the two readings, so a second may tick over: with
        // before 100, after 101 and offset 86,400, both 86,500 and 86,501 pass.
        Assert.InRange(long.Parse(body, CultureInfo.InvariantCulture), before + offsetSeconds, after + offsetSeconds);
    }

    /// <summary>
    /// The .999 row shows that the fraction is cut off, not rounded. 1,690,848,000 + 86,400 gives
    /// 1,690,934,400, and the last row's offset cancels the instant to 0.
    /// </summary>
    [Theory]
    [InlineData("1970-01-01T00:00:00Z", 0L, "0")]
    [InlineData("2023-08-01T00:00:00Z", 0L, "1690848000")]
    [InlineData("2023-08-01T00:00:00.999Z", 0L, "1690848000")]
    [InlineData("2023-08-01T00:00:00Z", 86_400L, "1690934400")]
    [InlineData("2023-08-01T00:00:00Z", -1_690_848_000L, "0")]
    public void TimeTextIsDecimalSecondsWithoutFraction(string utc, long offsetSeconds, string expected) =>
        Assert.Equal(expected, ContentServerHost.TimeText(DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture), offsetSeconds));

    [Fact]
    public async Task AMovedClockAnswersTheNextRequest()
    {
        using var tree = new ServerTree();
        await using var server = new ContentServerHost();
        var baseUrl = await server.StartAsync(new ContentServerOptions { ContentRoot = tree.Root });
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };

        // The offset changes after the start, so the endpoint has to read it per request; 86,400 *
        // 3 is 259,200 seconds, or three days.
        server.TimeOffsetSeconds = 86_400 * 3;
        var before = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var body = await http.GetStringAsync(baseUrl + ContentServerHost.ReleaseTimePath);
        var after = DateTimeOffset.UtcNow.ToUnixTimeSeconds();

        Assert.InRange(long.Parse(body, CultureInfo.InvariantCulture), before + 86_400 * 3, after + 86_400 * 3);
    }
}
