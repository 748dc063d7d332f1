/*
 * Checks the two ways a text request to a server that never answers can end: its time limit, which
 * gives a TimedOut result, and its cancellation token, which gives a cancelled task. Both tests
 * then wait for the host's pending work to reach zero, which shows that the request was really
 * dropped and not just abandoned by its caller.
 */
using Nurie.Engine.Net;
using Nurie.Engine.Timing;
using Nurie.Game.Foundation;

namespace Nurie.Game.Tests.Foundation;

public sealed class LimitedHttpTextTests : IDisposable
{
    const string StallPath = "/stall.txt";

    readonly FixtureServer _server = FixtureServer.Start();
    readonly HeadlessGame _game;

    public LimitedHttpTextTests()
    {
        _server.Set(StallPath, Reply.Stall);
        _game = HeadlessGame.Install(HeadlessGame.SettingsFor(_server.BaseUrl));
    }

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    [Theory]
    // the limit's clock, the time scale, how long the limit of 0.5 s lasts in unscaled time
    [InlineData(TimeKind.Scaled, 1f, 0.5)]
    [InlineData(TimeKind.Scaled, 0.5f, 1.0)]
    [InlineData(TimeKind.Unscaled, 0.5f, 0.5)]
    public async Task TheLimitRunsOnTheChosenClockAndCancelsTheRequest(TimeKind kind, float timeScale, double unscaledSeconds)
    {
        var url = _server.BaseUrl + StallPath;
        // The time scale, the start time and the request are set in one call, so no frame passes
        // between them.
        var (started, get) = _game.Invoke(() =>
        {
            Time.TimeScale = timeScale;
            return (Time.UnscaledElapsedTime, LimitedHttpText.GetAsync(url, 0.5f, kind, CancellationToken.None));
        });
        _game.RunUntil(() => get.IsCompleted, 5);
        var waited = _game.Invoke(() => Time.UnscaledElapsedTime) - started;

        // At scale 0.5 a scaled limit of 0.5 s takes 0.5 / 0.5 = 1.0 s unscaled. The limit can be
        // noticed up to one frame late, and 1e-3 absorbs rounding.
        Assert.InRange(waited, unscaledSeconds - 1e-3, unscaledSeconds + _game.Host.Backend.FrameSeconds + 1e-3);
        Assert.Equal(new HttpTextResult(HttpOutcome.TimedOut, 0, null, $"no reply from {url} within 0.5 s"), await get);
        // The server never answers: the request ends only because the limit cancelled it.
        _game.RunUntil(() => _game.Host.PendingWork == 0);
    }

    [Fact]
    public void CancellingTheTokenCancelsTheRequestAndEndsTheTaskCancelled()
    {
        using var cancel = new CancellationTokenSource();
        // The 60 s limit lies far off, so that the token is what ends the request.
        var get = _game.Invoke(() => LimitedHttpText.GetAsync(_server.BaseUrl + StallPath, 60f, TimeKind.Scaled, cancel.Token));
        // Cancelling waits until the server has seen the request, so that it hits one in flight.
        _game.RunUntil(() => _server.RequestsFor(StallPath) == 1);
        cancel.Cancel();
        _game.RunUntil(() => get.IsCompleted && _game.Host.PendingWork == 0);
        Assert.True(get.IsCanceled);
    }
}
