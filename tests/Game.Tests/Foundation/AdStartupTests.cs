using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Platform;
using Nurie.Game.Title;

namespace Nurie.Game.Tests.Foundation;

/// <summary>The start-up with the mobile backend and both ad networks up, or some of them never answering.</summary>
public sealed class AdStartupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case has its own
    /// server, and Dispose ends it.
    /// </summary>
    readonly FixtureServer _server = FixtureServer.Start();

    public void Dispose() => _server.Dispose();

    const AdStartOutcome Ok = AdStartOutcome.Ok;
    const AdStartOutcome Never = AdStartOutcome.NeverAnswers;
    const AdStartOutcome Fails = AdStartOutcome.Fails;

    /// <summary>
    /// The ranges allow for frame steps around the expected wait: a silent second network should
    /// hold IsInit back about 5 s, hence 4.9 to 5.6, and a backend that is not available about 8 s.
    /// In those backend rows no video comes even 10 s later, although both networks are set to Ok,
    /// because neither starts without the backend.
    /// </summary>
    public static TheoryData<string, BackendDependencies, AdStartOutcome, AdStartOutcome, double, double, bool, bool> Cases => new()
    {
        // case, backend, mobile-ads start, second start; seconds from the campaign to IsInit (from, to);
        // a video can be shown at IsInit, and 10 s later
        { "all up", BackendDependencies.Available, Ok, Ok, 0.0, 1.0, true, true },
        { "backend never answers", BackendDependencies.NeverAnswers, Ok, Ok, 7.9, 8.6, false, false },
        { "backend dependencies missing", BackendDependencies.Missing, Ok, Ok, 7.9, 8.6, false, false },
        { "second network never answers", BackendDependencies.Available, Ok, Never, 4.9, 5.6, false, true },
        { "second network fails to start", BackendDependencies.Available, Ok, Fails, 4.9, 5.6, false, true },
        { "mobile-ads network never answers", BackendDependencies.Available, Never, Ok, 4.9, 5.6, true, true },
        { "mobile-ads network fails to start", BackendDependencies.Available, Fails, Ok, 0.0, 1.0, true, true },
        { "both networks never answer", BackendDependencies.Available, Never, Never, 4.9, 5.6, false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheStartUpGoesOnAfterItsLimitAndOffersOnlyVideosThatAreThere(string what, BackendDependencies backend, AdStartOutcome mobileAds,
        AdStartOutcome secondAds, double fromSeconds, double toSeconds, bool videoAtInit, bool videoLater)
    {
        var settings = HeadlessGame.SettingsFor(_server.BaseUrl) with
        {
            Backend = new BackendSettings(backend),
            MobileAds = AdNetworkSettings.Serving with { Start = mobileAds },
            SecondAds = AdNetworkSettings.Serving with { Start = secondAds },
        };
        using var game = HeadlessGame.Install(settings);
        game.Boot();
        // The campaign URL turning non-empty is the zero point of the measured wait, which keeps
        // the earlier start-up steps out of the range.
        game.RunUntil(() => StatusManager.CampaignJumpUrl != "");
        var campaignRead = game.Host.ElapsedTime;

        game.RunUntil(() => StatusManager.IsInit);
        Assert.InRange(game.Host.ElapsedTime - campaignRead, fromSeconds, toSeconds);
        // Expected in every row: AdManager counts as initialised even when no network answered, so
        // it says nothing about a video being available.
        Assert.True(game.Invoke(() => AdManager.IsInit), what);
        Assert.Equal(videoAtInit, game.Invoke(() => AdManager.CanShowAdMovie));

        // Never an endless spinner: the title is set up, whatever did not answer.
        game.RunUntil(() => GameObject.FindObjectOfType<TitleManager>() is { IsInit: true });
        game.RunFor(10);
        Assert.Equal(videoLater, game.Invoke(() => AdManager.CanShowAdMovie));
        // Giving up the wait does not mark the backend as ready; it stays uninitialised both when
        // it is silent and when its dependencies are missing.
        Assert.Equal(backend == BackendDependencies.Available, game.Invoke(() => TarvelleFirebaseManager.IsInit));
        Assert.Empty(game.Recorder.Shown);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void NoAdNetworkStartsBeforeTheBackendIsReady()
    {
        var settings = HeadlessGame.SettingsFor(_server.BaseUrl) with { Backend = new BackendSettings(BackendDependencies.NeverAnswers) };
        using var game = HeadlessGame.Install(settings);
        game.Boot();
        game.RunUntil(() => StatusManager.IsInit);
        // Runs on past the limit, so a network started late would be caught too.
        game.RunFor(3);

        var second = (LocalSecondAdNetwork)game.Platform.SecondAds;
        var mobile = (LocalMobileAds)game.Platform.MobileAds;
        // TestMode is null until the second network is started, so null here shows that no start
        // was made.
        Assert.Null(game.Invoke(() => second.TestMode));
        Assert.Equal(0, game.Invoke(() => second.LoadRequests));
        // The first video is still asked for; the network answers it once it has started, which here is never.
        Assert.Equal(1, game.Invoke(() => mobile.LoadRequests));
        Assert.Null(game.Invoke(() => AdMovieManager.Instance!.RewardedAd));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSecondNetworkStartsInTestModeExactlyInDebugMode(bool debug)
    {
        using var game = HeadlessGame.Install(HeadlessGame.SettingsFor(_server.BaseUrl, debug));
        game.Boot();
        game.RunUntil(() => StatusManager.IsInit);
        var second = (LocalSecondAdNetwork)game.Platform.SecondAds;
        // A null TestMode equals neither false nor true, so both cases also prove that the network
        // was started.
        Assert.Equal(debug, game.Invoke(() => second.TestMode));
        Assert.True(game.Invoke(() => AdManager.Instance!.IsLoadSecondAd));
    }
}
