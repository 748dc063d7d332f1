/*
 * Plays the bonus sheet's rewarded videos through BonusStage, which presses the real buttons and
 * moves the server's clock. Each test waits for the offer, presses it, closes the ink notice where
 * the video completes, and reads the day's view count from the save.
 */
using Nurie.Game.Foundation.Platform;
using Nurie.Game.Rewards;

namespace Nurie.Game.Tests.Rewards;

public sealed class BonusVideoTests
{
    // Long enough for the button's set-up a second after a show and for the next video to load.
    const double OfferSeconds = 30;

    [Fact]
    public void ThreeViewsThenRefusedForTheDayAndOfferedAgainOnALaterServerDay()
    {
        using var stage = BonusStage.Start();
        stage.UntilSheet();
        // Read once the sheet is filled, so the ink of today's stamp is not mistaken for video
        // rewards.
        int ink = stage.Ink;
        for (int view = 1; view <= DailyBonusVideoRule.MaxViewsPerDay; view++)
        {
            stage.Game.RunUntil(() => stage.IsVideoOffered, OfferSeconds);
            stage.Game.Click(BonusStage.VideoButton);
            Assert.False(stage.IsVideoOffered);
            stage.CloseInkNotice();
            stage.Game.RunUntil(() => stage.VideoViews == view);
        }
        // The 3 must agree with MaxViewsPerDay, which sets the number of rounds above.
        Assert.Equal(ink + 3 * Nurie.Game.Foundation.AdMovieManager.RewardInkNum, stage.Ink);
        // Waits as long as each earlier offer was allowed to take, so the button is refused and
        // not merely still loading.
        stage.Game.RunFor(OfferSeconds);
        Assert.False(stage.IsVideoOffered);
        stage.CloseSheet();

        stage.SetDay(1);
        stage.ReloadTitle();
        stage.UntilSheet();
        stage.Game.RunUntil(() => stage.IsVideoOffered, OfferSeconds);
        Assert.Equal(0, stage.VideoViews);
    }

    [Fact]
    public void AVideoThatFailsToOpenIsNotCounted()
    {
        // The second network has no video to give, so both shows come from the first, whose
        // outcomes are used in order: a failed opening, then a completed one.
        using var stage = BonusStage.Start(settings: s => s with
        {
            MobileAds = new AdNetworkSettings(AdStartOutcome.Ok, [AdLoadOutcome.Fill], [AdShowOutcome.OpenFails, AdShowOutcome.Complete]),
            SecondAds = new AdNetworkSettings(AdStartOutcome.Ok, [AdLoadOutcome.NoFill], [AdShowOutcome.Complete]),
        });
        stage.UntilSheet();
        stage.Game.RunUntil(() => stage.IsVideoOffered, OfferSeconds);

        stage.Game.Click(BonusStage.VideoButton);
        // The offer's return marks the end of the failed show, so the count is read after it.
        stage.Game.RunUntil(() => stage.IsVideoOffered, OfferSeconds);
        Assert.Equal(0, stage.VideoViews);

        stage.Game.Click(BonusStage.VideoButton);
        stage.CloseInkNotice();
        stage.Game.RunUntil(() => stage.VideoViews == 1);
    }
}
