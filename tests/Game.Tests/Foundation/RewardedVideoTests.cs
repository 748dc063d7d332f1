/*
 * Runs rewarded-video shows in the game through VideoStage, with load and show outcomes scripted
 * separately for the mobile-ads network and the second network. Tests start a stage, ask for a
 * show, run the game until a report or a reward notice appears, and then compare reports, ink,
 * present stock and request counts. A reward is reported only after its notice is closed, so the
 * rewarded paths go through CloseNotice before they check Results. The two retry tables differ
 * because the second network has three reloads for the whole run, while the mobile-ads network
 * gets its three back when a video opens.
 */
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.Foundation.Platform;
using Nurie.Game.Rewards;

namespace Nurie.Game.Tests.Foundation;

/// <summary>The rewarded-video service over both local networks: which one shows, what each end grants and reports, and the retries.</summary>
public sealed class RewardedVideoTests
{
    /// <summary>
    /// These are constants because InlineData accepts only constant arguments; the member data
    /// tables share them.
    /// </summary>
    const AdLoadOutcome Fill = AdLoadOutcome.Fill;
    const AdLoadOutcome NoFill = AdLoadOutcome.NoFill;
    const AdLoadOutcome LoadFails = AdLoadOutcome.Fails;
    const AdShowOutcome Complete = AdShowOutcome.Complete;
    const AdShowOutcome EarlyClose = AdShowOutcome.EarlyClose;
    const AdShowOutcome Skip = AdShowOutcome.Skip;
    const AdShowOutcome OpenFails = AdShowOutcome.OpenFails;

    /// <summary>
    /// An unfilled load and a failed load must both count as no video ready. The Complete outcomes
    /// are never reached, since nothing is shown here.
    /// </summary>
    [Theory]
    [InlineData(Fill, Fill, true)]
    [InlineData(Fill, NoFill, true)]
    [InlineData(NoFill, Fill, true)]
    [InlineData(NoFill, NoFill, false)]
    [InlineData(LoadFails, LoadFails, false)]
    public void AVideoCanBeOfferedWhileEitherNetworkHasOneReady(AdLoadOutcome mobileAds, AdLoadOutcome secondAds, bool canShow)
    {
        using var stage = VideoStage.Start(VideoStage.Network([mobileAds], [Complete]), VideoStage.Network([secondAds], [Complete]));
        Assert.Equal(canShow, stage.CanShowAdMovie);
    }

    /// <summary>
    /// Rows where the mobile-ads video closes early or fails to open keep the second network
    /// serving, so they also prove that a bad end on the first network does not fall over to the
    /// second. Only a failed open on the second network raises an alert; the same failure on the
    /// mobile-ads network is reported silently.
    /// </summary>
    public static TheoryData<string, AdNetworkSettings, AdNetworkSettings, string, AdMovieResult, bool> Shows => new()
    {
        // case, mobile-ads network, second network; the network that shows, the report, an alert
        { "both ready: the mobile-ads video is watched", AdNetworkSettings.Serving, AdNetworkSettings.Serving, "mobile", AdMovieResult.Rewarded, false },
        { "mobile-ads video closed early", VideoStage.Network([Fill], [EarlyClose]), AdNetworkSettings.Serving, "mobile", AdMovieResult.ClosedEarly, false },
        { "mobile-ads video fails to open", VideoStage.Network([Fill], [OpenFails]), AdNetworkSettings.Serving, "mobile", AdMovieResult.FailedToOpen, false },
        { "second network's video watched", VideoStage.NoFill, AdNetworkSettings.Serving, "second", AdMovieResult.Rewarded, false },
        { "second network's video skipped", VideoStage.NoFill, VideoStage.Network([Fill], [Skip]), "second", AdMovieResult.Skipped, false },
        { "second network's video closed early", VideoStage.NoFill, VideoStage.Network([Fill], [EarlyClose]), "second", AdMovieResult.ClosedEarly, false },
        { "second network's video fails to open", VideoStage.NoFill, VideoStage.Network([Fill], [OpenFails]), "second", AdMovieResult.FailedToOpen, true },
        { "no video ready", VideoStage.NoFill, VideoStage.NoFill, "none", AdMovieResult.NoneAvailable, false },
    };

    [Theory]
    [MemberData(nameof(Shows))]
    public void EveryEndOfAShowIsReportedOnceAndOnlyAWatchedVideoGrantsItsInk(string what, AdNetworkSettings mobileAds, AdNetworkSettings secondAds,
        string shownBy, AdMovieResult result, bool alerts)
    {
        using var stage = VideoStage.Start(mobileAds, secondAds);
        stage.Game.Invoke(() =>
        {
            // Ink and stock start above zero so that both directions show: a reward takes ink from
            // 5 to 8 and stock from 2 to 0, and every other end must leave 5 and 2.
            DataManager.Instance!.SetTotalInkNumFunc(5);
            DataManager.Instance.SetCntNumFunc(AdMovieManager.PresentStockName, 2);
        });

        stage.Show();
        // With no video, or one that fails to open, the overlay has nothing to show, so waiting
        // for it would not end.
        bool opens = shownBy != "none" && result != AdMovieResult.FailedToOpen;
        if (opens)
        {
            stage.Game.RunUntil(() => RewardedVideoOverlay.IsShowing);
            // The game is muted while the video plays; the later check for 1 proves that each end
            // restores the sound.
            Assert.Equal(0f, stage.Volume);
        }
        // A watched video puts up its notice while Results is still empty, so waiting on Results
        // alone would hang for the rewarded rows.
        stage.Game.RunUntil(() => stage.Results.Count > 0 || stage.Notices > 0);

        bool rewarded = result == AdMovieResult.Rewarded;
        if (rewarded)
        {
            // The caller hears of the reward when the notice goes, which gives its taps back there.
            stage.Game.RunFor(1);
            Assert.Empty(stage.Results);
            Assert.Equal(1, stage.Notices);
            stage.CloseNotice();
        }
        Assert.Equal([result], stage.Results);
        Assert.Equal(rewarded ? 8 : 5, stage.Ink);
        Assert.Equal(rewarded ? 0 : 2, stage.Stock);
        // The pair counts show requests as (mobile, second): (1, 0) for "mobile", (0, 1) for
        // "second" and (0, 0) for "none".
        Assert.Equal((shownBy == "mobile" ? 1 : 0, shownBy == "second" ? 1 : 0), (stage.MobileAds.ShowRequests, stage.SecondAds.ShowRequests));
        Assert.Equal(alerts ? [new NativeAlertRequest(AdManager.AlertTitle, AdManager.AlertMessage, AdManager.AlertButton)] : [], stage.Game.Alerts);
        Assert.Equal(1f, stage.Volume);
        Assert.False(stage.IsVideoShowing, what);
        // The reward turns the screen upright first; on the desktop that is only counted.
        Assert.Equal(rewarded ? 1 : 0, stage.Game.Invoke(() => ((RecordingScreenOrientation)PhonePlatform.Current.Orientation).PortraitRequests));

        // The first reward on the title explains the ink, once.
        Assert.Equal(rewarded, stage.Game.Invoke(() => DataManager.Instance!.GetIsFirstDialogInkExplainFunc()));
        if (rewarded) stage.CloseInkExplanation();
        // The game goes on: the alert closes with its button, and the title's start button leads on.
        if (alerts) stage.CloseAlert();
        // No dialog may be left over at this point, otherwise the start button could not be relied
        // on to lead to the next scene.
        Assert.Equal(0, stage.Game.Invoke(() => EngineObject.FindObjectsOfType<TarvelleDialog>().Count));
        stage.Game.Click("btnStart");
        stage.Game.RunUntil(() => stage.Game.Scene == nameof(SceneName.SelectStageRe2));
        // Checked again after the scene change, so a late second report of the same show would be
        // caught.
        Assert.Single(stage.Results);
        Assert.Empty(stage.Game.Host.Errors);
    }

    /// <summary>
    /// The ink starts at 0 here, so the same grant of 3 gives a total of 3.
    /// </summary>
    [Fact]
    public void AVideoFromTheBonusSheetGrantsTheSameInkAndEmptiesThePresentStock()
    {
        using var stage = VideoStage.Start();
        stage.Game.Invoke(() => DataManager.Instance!.SetCntNumFunc(AdMovieManager.PresentStockName, 2));
        stage.ShowFromBonusSheet();
        stage.CloseNotice();
        Assert.Equal((3, 0), (stage.Ink, stage.Stock));
        Assert.Equal([AdMovieResult.Rewarded], stage.Results);
    }

    [Fact]
    public void ARequestWhileAVideoIsShowingIsRefusedAndTheFirstShowGoesOn()
    {
        // The video is given a length so that it is still open when the second request arrives.
        using var stage = VideoStage.Start(videoSeconds: 1f);
        stage.Show();
        stage.Game.RunUntil(() => RewardedVideoOverlay.IsShowing);
        stage.Show();
        // The refusal is reported while the first video is still running, so it comes ahead of
        // that video's own result.
        Assert.Equal([AdMovieResult.NoneAvailable], stage.Results);
        stage.CloseNotice();
        Assert.Equal([AdMovieResult.NoneAvailable, AdMovieResult.Rewarded], stage.Results);
        // A total of 3 means one grant: the refused request added nothing.
        Assert.Equal(3, stage.Ink);
    }

    /// <summary>
    /// The grant of 3 stops at 99999, so 99997 gains only 2. Stored totals above the cap already
    /// read as 99999 and must stay there. The int.MaxValue row also guards the order of steps,
    /// because adding 3 before capping would overflow to a negative number.
    /// </summary>
    [Theory]
    [InlineData(5, 8)]
    [InlineData(99990, 99993)]
    [InlineData(99997, 99999)]
    [InlineData(99999, 99999)]
    [InlineData(100000, 99999)]
    [InlineData(int.MaxValue, 99999)]
    public void ARewardAtTheInkCapLosesNothing(int stored, int read)
    {
        using var stage = VideoStage.Start();
        // Written through Files under the raw key, so the out-of-range totals are stored without
        // passing through SetTotalInkNumFunc.
        stage.Game.Invoke(() => DataManager.Instance!.Files.SaveES2IntFunc("totalInkNum", stored));
        stage.Show();
        stage.CloseNotice();
        Assert.Equal(read, stage.Ink);
        // The label on the screen must agree with the saved total. This parse accepts no group
        // separators, so the text has to be plain digits such as 99999.
        Assert.Equal(read, int.Parse(stage.Game.Invoke(() => GameObject.Find("inkManager/inkText")!.GetComponent<Text>()!.Value), System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The last scripted load outcome goes on repeating. In the shared row, loads 1 and 2 fail,
    /// load 3 fills and its show fails, and load 4 fills and its show fails too. That is one first
    /// load plus three reloads, with two alerts, and no fifth load follows. In the last row each of
    /// the five shows is followed by a load, giving 1 + 5 = 6.
    /// </summary>
    public static TheoryData<string, AdLoadOutcome[], AdShowOutcome[], int, int, int> SecondNetworkRetries => new()
    {
        // case, the second network's loads and shows, shows asked for; its loads and alerts in the whole run
        { "every load fails: three reloads", [LoadFails], [Complete], 0, 4, 0 },
        { "every show fails: three reloads, and every failure alerts", [Fill], [OpenFails], 4, 4, 4 },
        { "load and show failures share the three reloads", [LoadFails, LoadFails, Fill], [OpenFails], 2, 4, 2 },
        { "watched and skipped videos reload at once, with no limit", [Fill], [Complete, Skip, EarlyClose, Skip, Complete], 5, 6, 0 },
    };

    [Theory]
    [MemberData(nameof(SecondNetworkRetries))]
    public void TheSecondNetworkReloadsThreeTimesInARunAfterFailures(string what, AdLoadOutcome[] loads, AdShowOutcome[] shows, int showCount,
        int loadRequests, int alerts)
    {
        using var stage = VideoStage.Start(VideoStage.NoFill, VideoStage.Network(loads, shows));
        for (int i = 0; i < showCount; i++)
        {
            // A reload after a failure comes with a delay, so each show has to wait for a video
            // first.
            stage.Game.RunUntil(() => AdManager.CanShowAdMovie, 10);
            stage.ShowToItsEnd();
            // Only a watched video leaves a notice, and its result is missing from Results until
            // that notice is closed.
            if (stage.Notices > 0) stage.CloseNotice();
        }
        // Longer than every delay of a reload.
        stage.Game.RunFor(3 * AdManager.LoadRetryDelaySeconds + 2);

        Assert.Equal(loadRequests, stage.SecondAds.LoadRequests);
        Assert.Equal(alerts, stage.Game.Alerts.Count);
        Assert.Equal(showCount, stage.Results.Count);
        // The expected value hangs on the case name: only the row beginning with "watched" ends
        // with a video ready. Renaming that row changes what is asserted.
        Assert.Equal(what.StartsWith("watched", StringComparison.Ordinal), stage.CanShowAdMovie);
    }

    /// <summary>
    /// In the third row the early close is the third show. Three requests follow that opening, one
    /// after the close and two after the next failures, so the sixth show gets none: 1 + 2 + 1 + 2
    /// = 6. Without the opening, requests would have ended at four, as in the second row.
    /// </summary>
    public static TheoryData<string, AdLoadOutcome[], AdShowOutcome[], int, int> MobileAdsRetries => new()
    {
        // case, the mobile-ads network's loads and shows, shows asked for; its video requests in the whole run
        { "a failed load is not retried", [NoFill], [Complete], 0, 1 },
        { "three new requests after open failures in a row, then none", [Fill], [OpenFails], 4, 4 },
        { "a video that opens gives the three back", [Fill], [OpenFails, OpenFails, EarlyClose, OpenFails, OpenFails, OpenFails], 6, 6 },
        { "every close asks for a new video", [Fill], [Complete, EarlyClose, Complete, EarlyClose, Complete], 5, 6 },
    };

    [Theory]
    [MemberData(nameof(MobileAdsRetries))]
    public void TheMobileAdsNetworkAsksAgainThreeTimesInARow(string what, AdLoadOutcome[] loads, AdShowOutcome[] shows, int showCount, int requests)
    {
        using var stage = VideoStage.Start(VideoStage.Network(loads, shows), VideoStage.NoFill);
        for (int i = 0; i < showCount; i++)
        {
            stage.Game.RunUntil(() => AdManager.CanShowAdMovie, 12);
            stage.ShowToItsEnd();
            if (stage.Notices > 0) stage.CloseNotice();
        }
        // Long enough for a request still waiting on the close and reload delays to be counted.
        stage.Game.RunFor(AdMovieManager.CloseSettleSeconds + AdMovieManager.ReloadDelaySeconds + 2);

        Assert.Equal(requests, stage.MobileAds.LoadRequests);
        Assert.Equal(showCount, stage.Results.Count);
        // The showCount test is needed for the first row, whose scripted show is Complete but
        // whose only load never fills.
        Assert.True((showCount > 0 && shows[^1] != OpenFails) == stage.CanShowAdMovie, what + ": whether a video is ready at the end");
        Assert.Empty(stage.Game.Alerts);
        Assert.Empty(stage.Game.Host.Errors);
    }
}
