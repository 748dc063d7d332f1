/*
 * Runs the HTTP text client against a real server on the loopback address, where each path
 * misbehaves in its own way. The tests cover both ways in: GetTextAsync, which is awaited and
 * returns a result, and HttpTextRequest, which is started and then polled until IsDone. Failures
 * on the network must come back as outcomes, while a URL that is not HTTP throws. Several tests
 * measure time, so the limits have to keep their order: the short time-out is well below the ten
 * seconds a test may take, and that is below the thirty-second time-out of the other scenarios.
 */
using System.Diagnostics;
using System.Net;
using System.Text;
using Nurie.Engine.Net;

namespace Nurie.Engine.Tests.Net;

public sealed class HttpTextTests : IDisposable
{
    const double ShortTimeoutSeconds = 0.5;

    /// <summary>
    /// A new server for each test case, since the test framework creates an instance per case.
    /// Disposing it also releases handlers that are still stalling.
    /// </summary>
    readonly LoopbackHttpServer _server = LoopbackHttpServer.Start(MisbehaveAsync);

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The path picks the behaviour, and the outcome test uses most scenario names directly as
    /// paths. A new scenario needs a case here, because an unlisted path falls through without a
    /// reply being written.
    /// </summary>
    static async Task MisbehaveAsync(HttpListenerContext context, LoopbackHttpServer server)
    {
        var response = context.Response;
        switch (context.Request.Url!.AbsolutePath)
        {
            case "/ok":
                // The Japanese characters take several bytes each, so the text only matches if the
                // body is decoded as UTF-8.
                await LoopbackHttpServer.WriteAsync(response, 200, Encoding.UTF8.GetBytes("1690848000 ぬりえ"));
                break;
            case "/missing":
                await LoopbackHttpServer.WriteAsync(response, 404, "no such file"u8.ToArray());
                break;
            case "/broken":
                await LoopbackHttpServer.WriteAsync(response, 500, "oops"u8.ToArray());
                break;
            case "/stall":
                // Nothing is sent, not even headers, so the client is still waiting for the reply
                // to begin when it gives up.
                await server.StallAsync(response);
                break;
            case "/slow-body":
                // Promises 100 bytes, sends 7 and then waits. The flush gets the headers and first
                // bytes out, so the time-out has to cover reading the body too.
                response.ContentLength64 = 100;
                await response.OutputStream.WriteAsync("partial"u8.ToArray());
                await response.OutputStream.FlushAsync();
                await server.StallAsync(response);
                break;
            case "/drop":
                response.ContentLength64 = 100;
                await response.OutputStream.WriteAsync("partial"u8.ToArray());
                await response.OutputStream.FlushAsync();
                // Cutting the connection after 7 of 100 bytes must count as a failure, not as a
                // short but successful text.
                response.Abort();
                break;
            case "/endless":
                // Chunked replies declare no length, so the client can notice that the text is too
                // long only by counting bytes as they arrive.
                response.SendChunked = true;
                try
                {
                    var chunk = new byte[64 * 1024];
                    // Ends when the client hangs up, which makes the write throw, or when the
                    // server stops.
                    while (!server.Stopping.IsCancellationRequested)
                        await response.OutputStream.WriteAsync(chunk, server.Stopping);
                }
                catch (Exception e) when (e is HttpListenerException or IOException or OperationCanceledException or ObjectDisposedException)
                {
                }
                break;
            case "/declared-too-long":
                // One byte over the cap. Only a single byte follows before the stall, so a client
                // that ignored the declared length would wait for its 30-second time-out and fail
                // the test's 10-second limit.
                response.ContentLength64 = HttpText.MaxTextBytes + 1L;
                await response.OutputStream.WriteAsync("1"u8.ToArray());
                await server.StallAsync(response);
                break;
            case "/at-the-cap":
                // Exactly the cap, in one-byte characters, so the number of characters read equals
                // the number of bytes.
                await LoopbackHttpServer.WriteAsync(response, 200, Enumerable.Repeat((byte)'7', HttpText.MaxTextBytes).ToArray());
                break;
            case "/user-agent":
                await LoopbackHttpServer.WriteAsync(response, 200, Encoding.UTF8.GetBytes(context.Request.UserAgent ?? ""));
                break;
        }
    }

    [Theory]
    [InlineData("ok", HttpOutcome.Success, 200, "1690848000 ぬりえ")]
    [InlineData("missing", HttpOutcome.HttpError, 404, "no such file")]
    [InlineData("broken", HttpOutcome.HttpError, 500, "oops")]
    [InlineData("stall", HttpOutcome.TimedOut, 0, null)]
    [InlineData("slow-body", HttpOutcome.TimedOut, 0, null)]
    [InlineData("drop", HttpOutcome.ConnectionFailed, 0, null)]
    [InlineData("endless", HttpOutcome.ConnectionFailed, 0, null)]
    [InlineData("declared-too-long", HttpOutcome.ConnectionFailed, 0, null)]
    [InlineData("refused", HttpOutcome.ConnectionFailed, 0, null)]
    [InlineData("cancel", HttpOutcome.Cancelled, 0, null)]
    [InlineData("cancelled-before", HttpOutcome.Cancelled, 0, null)]
    public async Task EveryOutcomeIsAResultNeverAThrow(string scenario, HttpOutcome outcome, int status, string? text)
    {
        // The refused case needs a port without a listener. Both cancel cases use the stalling
        // path, so that nothing but the token can end them early.
        var url = scenario switch
        {
            "refused" => $"http://127.0.0.1:{LoopbackHttpServer.FreePort()}/ok",
            "cancel" or "cancelled-before" => _server.Url("stall"),
            _ => _server.Url(scenario),
        };
        using var cancel = new CancellationTokenSource();
        if (scenario == "cancel")
            cancel.CancelAfter(TimeSpan.FromSeconds(0.1));
        // With the token cancelled before the call, the client must still return a result and not
        // throw.
        if (scenario == "cancelled-before")
            await cancel.CancelAsync();
        // Only the scenarios that end in the time-out get the short one: on a loaded machine a dropped or refused
        // connection can take longer than it to be seen, and would then end as a time-out.
        var timeout = scenario is "stall" or "slow-body" ? ShortTimeoutSeconds : 30;
        var clock = Stopwatch.StartNew();

        var result = await HttpText.GetTextAsync(url, timeout, cancel.Token);

        Assert.Equal(outcome, result.Outcome);
        // The status is 0 unless a whole reply was read: "slow-body" and "drop" do send a success
        // status first, yet it is not reported.
        Assert.Equal(status, result.StatusCode);
        Assert.Equal(text, result.Text);
        Assert.Equal(outcome == HttpOutcome.Success, result.IsSuccess);
        // An error status carries both its body text and an error, so a non-null text does not
        // mean success.
        Assert.Equal(outcome == HttpOutcome.Success, result.Error is null);
        // Well below the 30-second time-out, so the scenario itself must have ended the request.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"took {clock.Elapsed}");
        // A time-out must not come early either. The tenth taken off, 0.45 of 0.5 seconds, allows
        // for timer inaccuracy.
        if (outcome == HttpOutcome.TimedOut)
            Assert.True(clock.Elapsed >= TimeSpan.FromSeconds(ShortTimeoutSeconds * 0.9), $"gave up after {clock.Elapsed}");
    }

    [Fact]
    public async Task AReplyAtTheCapIsReadWhole()
    {
        var result = await HttpText.GetTextAsync(_server.Url("at-the-cap"), 30);

        Assert.Equal(HttpOutcome.Success, result.Outcome);
        Assert.Equal(HttpText.MaxTextBytes, result.Text!.Length);
    }

    [Fact]
    public async Task RequestsCarryTheGameUserAgent()
    {
        var result = await HttpText.GetTextAsync(_server.Url("user-agent"), 5);

        Assert.StartsWith("Nurie/", result.Text);
    }

    [Theory]
    [InlineData("relative/path.txt")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    public async Task AUrlThatIsNotHttpIsAnArgumentError(string url)
    {
        // A bad URL is the caller's mistake, so it throws where network failures do not. The
        // polled form throws from Get itself, before there is a request to poll.
        await Assert.ThrowsAsync<ArgumentException>(() => HttpText.GetTextAsync(url, 5));
        Assert.Throws<ArgumentException>(() => HttpTextRequest.Get(url));
    }

    [Fact]
    public async Task APolledRequestBecomesDoneWithItsText()
    {
        using var request = HttpTextRequest.Get(_server.Url("ok"));
        // Error is null while the request runs and also after success, so callers need IsDone to
        // tell the two apart.
        Assert.Null(request.Error);

        await UntilAsync(() => request.IsDone);

        Assert.Null(request.Error);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("1690848000 ぬりえ", request.Text);
    }

    [Fact]
    public async Task APolledRequestReportsAnErrorStatus()
    {
        using var request = HttpTextRequest.Get(_server.Url("missing"));

        await UntilAsync(() => request.IsDone);

        Assert.Equal(404, request.StatusCode);
        Assert.Contains("404", request.Error);
    }

    [Fact]
    public async Task AbortEndsAPolledRequestAtOnceAndForGood()
    {
        using var request = HttpTextRequest.Get(_server.Url("stall"));
        // Gives the request time to get under way, so that the abort hits one in progress.
        await Task.Delay(50);
        Assert.False(request.IsDone);

        request.Abort();

        // Checked without waiting in between, so Abort has to set the final state before it
        // returns.
        Assert.True(request.IsDone);
        Assert.Equal(HttpOutcome.Cancelled, request.Result!.Outcome);
        Assert.Equal("Request aborted.", request.Error);
        // Leaves time for the cancelled transfer to finish in the background, which must not
        // replace the result.
        await Task.Delay(100);
        Assert.Equal(HttpOutcome.Cancelled, request.Result!.Outcome);
    }

    [Fact]
    public async Task APolledRequestKeepsItsOwnTimeout()
    {
        using var request = HttpTextRequest.Get(_server.Url("stall"), ShortTimeoutSeconds);

        await UntilAsync(() => request.IsDone);

        Assert.Equal(HttpOutcome.TimedOut, request.Result!.Outcome);
        Assert.NotNull(request.Error);
    }

    /// <summary>
    /// Polls every 10 milliseconds and fails after 10 seconds, so a request that never ends cannot
    /// hang the test run.
    /// </summary>
    static async Task UntilAsync(Func<bool> condition)
    {
        var deadline = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(deadline.Elapsed < TimeSpan.FromSeconds(10), "the request never ended");
            await Task.Delay(10);
        }
    }
}
