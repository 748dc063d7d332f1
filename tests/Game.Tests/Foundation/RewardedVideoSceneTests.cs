/*
 * Plays rewarded videos in a running game and checks what the player meets: countdown, buttons,
 * ink, volume, notices and the picture's taps. VideoStage starts the game with chosen network
 * outcomes and collects the results, ink and notices that the tests compare. A show leads to the
 * overlay, and a video watched to its end leads to a notice, whose closing reports the reward.
 * Tests that need a picture enter the game scene through EnterPicture before they show a video.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Rendering;
using Nurie.Engine.UI;
using Nurie.Game.Coloring;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.Foundation.Platform;
using Nurie.Game.Rewards;
using Nurie.Game.Tests.Coloring;
using Nurie.Game.Tests.StageSelect;

namespace Nurie.Game.Tests.Foundation;

/// <summary>What a player sees of a rewarded video: the overlay, the ink notice's close on each screen, and the picture's taps and play timer.</summary>
public sealed class RewardedVideoSceneTests
{
    const string Overlay = "RewardedVideoOverlay/Canvas/";

    /// <summary>
    /// Waits for the catalog before entering the scene, then attaches to the picture in play. It
    /// expects a stage that has already been started.
    /// </summary>
    static GameStage EnterPicture(VideoStage stage)
    {
        stage.Game.UntilCatalogLoaded();
        stage.Game.EnterGameScene(GameStage.SmallPicture);
        return GameStage.Attach(stage.Game, GameStage.SmallPicture);
    }

    static string CountdownShown(VideoStage stage) =>
        stage.Game.Invoke(() => GameObject.Find(Overlay + "textCountdown")!.GetComponent<Text>()!.Value);

    [Fact]
    public void TheOverlayCountsDownAndItsCloseButtonEndsTheVideoEarlyWithoutReward()
    {
        using var stage = VideoStage.Start(videoSeconds: 3f);
        stage.Show();
        stage.Game.RunUntil(() => RewardedVideoOverlay.IsShowing);
        Assert.Equal("3", CountdownShown(stage));
        // With these networks the video offers no skip button, only the early close.
        Assert.False(stage.Game.Exists(Overlay + "btnSkip"));
        // With 3 - 1.05 = 1.95 s left the text reads "2"; the extra 0.05 s keeps the check clear
        // of the moment the digit changes.
        stage.Game.RunFor(1.05);
        Assert.Equal("2", CountdownShown(stage));

        stage.Game.Click(Overlay + "btnClose");
        stage.Game.Step();
        Assert.Equal([AdMovieResult.ClosedEarly], stage.Results);
        // Closing early gives no ink and no notice, and the volume is back at 1.
        Assert.Equal((0, 0, 1f), (stage.Ink, stage.Notices, stage.Volume));
        Assert.False(stage.Game.Exists("RewardedVideoOverlay"));
    }

    [Fact]
    public void TheSecondNetworksSkipButtonSkipsTheVideo()
    {
        // The first network has nothing to show, so the second one serves the video.
        using var stage = VideoStage.Start(VideoStage.NoFill, AdNetworkSettings.Serving, videoSeconds: 3f);
        stage.Show();
        stage.Game.RunUntil(() => RewardedVideoOverlay.IsShowing);
        stage.Game.Click(Overlay + "btnSkip");
        stage.Game.Step(2);
        Assert.Equal([AdMovieResult.Skipped], stage.Results);
        Assert.Equal((0, 1f), (stage.Ink, stage.Volume));
    }

    [Fact]
    public void AVideoWatchedToTheEndOfItsCountdownGrantsTheInk()
    {
        using var stage = VideoStage.Start(videoSeconds: 2f);
        stage.Show();
        stage.Game.RunUntil(() => RewardedVideoOverlay.IsShowing);
        // 1.5 of the 2 seconds are over: the video still runs, the sound is off and nothing has
        // been granted.
        stage.Game.RunFor(1.5);
        Assert.Equal((0, 0, 0f), (stage.Ink, stage.Notices, stage.Volume));
        // The video has half a second left at this point, so this call also has to run through its
        // end before the notice can be closed.
        stage.CloseNotice();
        Assert.Equal([AdMovieResult.Rewarded], stage.Results);
        Assert.Equal((3, 1f), (stage.Ink, stage.Volume));
    }

    [Fact]
    public async Task TheOverlayCoversTheWholeWindowAndTakesEveryTap()
    {
        using var stage = VideoStage.Start(videoSeconds: 5f);
        // The button's position is taken before the overlay opens, to be tapped later through the
        // cover.
        var start = stage.Game.Invoke(() => ScreenPoints.Centre(GameObject.Find("btnStart")!));
        stage.Show();
        stage.Game.RunUntil(() => RewardedVideoOverlay.IsShowing);
        var close = stage.Game.Invoke(() => ScreenPoints.Centre(GameObject.Find(Overlay + "btnClose")!));

        // The capture is only requested here. The step after it draws the frame that completes it,
        // so it has to come before the await.
        var capture = stage.Game.Invoke(() => ScreenCapture.CaptureAsync());
        stage.Game.Step();
        var frame = await capture;
        // The cover is opaque: the title's pink start button is gone under it, corners included.
        foreach (var (x, y) in new[] { ((int)start.X, (int)start.Y), (3, 3), (frame.Width - 3, 3), (3, frame.Height - 3) })
            Assert.True(frame.GetPixelLowerLeft(x, y) is { R: < 70, G: < 70, B: < 90 }, $"({x}, {y}) is {frame.GetPixelLowerLeft(x, y)}");
        // The close button sits in the upper right corner, light on the dark cover.
        Assert.True(close.X > frame.Width * 0.8f && close.Y > frame.Height * 0.85f, "the close button is at " + close);
        var face = frame.GetPixelLowerLeft((int)close.X - 25, (int)close.Y);
        Assert.True(face.R > 180 && face.G > 180, "the close button's face is " + face);

        // Tapping where the start button lies must not leave the title, and the video must go on.
        stage.Game.Tap(start);
        stage.Game.RunFor(0.5);
        Assert.Equal(nameof(SceneName.TitleV2), stage.Game.Scene);
        Assert.True(stage.IsVideoShowing);
    }

    [Fact]
    public void TheOverlaysOwnEndGivesTheVolumeBackWhenNoNetworkDoes()
    {
        using var stage = VideoStage.Start();
        var ends = new List<RewardedVideoEnd>();
        stage.Game.Invoke(() =>
        {
            // Muted by hand and played directly, without a network around it, so only the overlay
            // itself can restore the volume. A length of 0 lets the video complete by itself.
            SoundManager.Instance!.SetVolume(0f);
            RewardedVideoOverlay.Play(new RewardedVideoPlay(0f, CanSkip: false, AdShowOutcome.Complete), ends.Add);
        });
        stage.Game.RunUntil(() => ends.Count > 0);
        Assert.Equal([RewardedVideoEnd.Completed], ends);
        Assert.Equal(1f, stage.Volume);

        // Removed before its end (the game closing, say): an early close, and the volume back.
        stage.Game.Invoke(() =>
        {
            SoundManager.Instance!.SetVolume(0f);
            RewardedVideoOverlay.Play(new RewardedVideoPlay(5f, CanSkip: false, AdShowOutcome.Complete), ends.Add);
        });
        stage.Game.Step();
        // No step follows before the asserts, so the early close has to be reported during the
        // destruction itself.
        stage.Game.Invoke(() => EngineObject.DestroyImmediate(GameObject.Find("RewardedVideoOverlay")));
        Assert.Equal([RewardedVideoEnd.Completed, RewardedVideoEnd.ClosedEarly], ends);
        Assert.Equal((1f, false), (stage.Volume, stage.IsVideoShowing));
    }

    [Fact]
    public void TheSecondNetworksFailureAlertShowsItsTextsInAWindowBox()
    {
        // The second network loads a video but fails to open it, which is the case that brings up
        // the alert.
        using var stage = VideoStage.Start(VideoStage.NoFill, VideoStage.Network([AdLoadOutcome.Fill], [AdShowOutcome.OpenFails]));
        stage.ShowToItsEnd();
        stage.Game.Step();
        // The reference is kept so that the alert can be asked after closing whether it was
        // destroyed.
        var box = stage.Game.Invoke(() => GameObject.FindObjectOfType<CanvasNativeAlert>()!);
        string Text(string name) => stage.Game.Invoke(() => GameObject.Find("CanvasNativeAlert/Canvas/AnimeRootGo/" + name)!.GetComponentInChildren<Text>()!.Value);
        Assert.Equal((AdManager.AlertTitle, AdManager.AlertMessage, AdManager.AlertButton), (Text("textTitle"), Text("textMessage"), Text("btnClose")));
        stage.CloseAlert();
        Assert.True(stage.Game.Invoke(() => box.IsDestroyed));
    }

    public static TheoryData<SceneName, bool, bool> Explanations => new()
    {
        // the current scene, explained before; the explanation opens (and is recorded as shown)
        { SceneName.TitleV2, false, true },
        { SceneName.SelectStageRe2, false, true },
        { SceneName.TitleV2, true, false },
        // A screen that does not show it leaves it for a later reward.
        { SceneName.Tutorial, false, false },
        { SceneName.GameRe2, false, false },
    };

    [Theory]
    [MemberData(nameof(Explanations))]
    public void TheInkExplanationIsRecordedAsShownOnlyWhenItOpened(SceneName currentScene, bool explainedBefore, bool opens)
    {
        using var stage = VideoStage.Start();
        stage.Game.Invoke(() =>
        {
            DataManager.Instance!.SetIsFirstDialogInkExplainFunc(explainedBefore);
            // Only the recorded scene name is changed; the game itself stays on its title.
            StatusManager.Instance!.CurrentSceneName = currentScene;
        });
        stage.Show();
        stage.CloseNotice();
        Assert.Equal(opens ? 1 : 0, stage.Game.Invoke(() => EngineObject.FindObjectsOfType<CanvasDialogInkExplain>().Count));
        // Where the explanation did not open, the flag keeps its earlier value, so a player on the
        // Tutorial or GameRe2 screen still has it to come.
        Assert.Equal(explainedBefore || opens, stage.Game.Invoke(() => DataManager.Instance!.GetIsFirstDialogInkExplainFunc()));
    }

    [Fact]
    public void TheNoticesCloseRefreshesTheInkCounter()
    {
        using var stage = VideoStage.Start();
        string Shown() => stage.Game.Invoke(() => GameObject.Find("inkManager/inkText")!.GetComponent<Text>()!.Value);
        stage.Game.Invoke(() =>
        {
            // The counter shows three digits: 5 reads "005", and the reward of 3 makes it "008".
            DataManager.Instance!.SetTotalInkNumFunc(5);
            InkCounters.UpdateAll();
        });
        stage.Show();
        stage.Game.RunUntil(() => stage.Notices > 0);
        // With the notice already open the counter still shows the old amount; it changes when the
        // notice is closed.
        Assert.Equal("005", Shown());
        stage.CloseNotice();
        Assert.Equal("008", Shown());
    }

    [Fact]
    public void ClosingTheNoticeOnStageSelectPlaysTheRewardEffect()
    {
        using var select = StageSelectStage.Open();
        var game = select.Game;
        bool Playing() => game.Invoke(() => GameObject.Find("ShowAdMovieParticleRoot/StarsAdMovie") is not null);
        game.RunUntil(() => AdManager.CanShowAdMovie);
        // Checked before the show, so that the effect found later must come from closing the
        // notice.
        Assert.False(Playing());
        game.Invoke(() => AdMovieManager.Instance!.ShowAdMovieFunc());
        game.RunUntil(() => GameObject.Find(VideoStage.NoticeName) is not null);
        game.RunFor(1.1);
        game.Click(VideoStage.NoticeName + "/Canvas/AnimeRootGo/btnClose");
        game.Step();
        Assert.True(Playing());
    }

    [Fact]
    public void TheNoticesCloseNeverTurnsOnTapsThatAreOffForAnotherReason()
    {
        using var stage = VideoStage.Start();
        var picture = EnterPicture(stage);
        // As a clear image's regeneration keeps them off.
        stage.Game.Invoke(() => NurieManager.IsCanTouchBlockParts = false);
        stage.Show();
        stage.CloseNotice();
        Assert.Equal([AdMovieResult.Rewarded], stage.Results);
        Assert.False(stage.Game.Invoke(() => NurieManager.IsCanTouchBlockParts));
        picture.Tap(0);
        // -1 is the value of a block without a colour, so the tap has coloured nothing.
        Assert.Equal(-1, picture.ColorNums()[0]);
    }

    [Theory]
    [InlineData(AdLoadOutcome.Fill, AdShowOutcome.Complete, AdMovieResult.Rewarded)]
    [InlineData(AdLoadOutcome.Fill, AdShowOutcome.EarlyClose, AdMovieResult.ClosedEarly)]
    [InlineData(AdLoadOutcome.Fill, AdShowOutcome.OpenFails, AdMovieResult.FailedToOpen)]
    [InlineData(AdLoadOutcome.NoFill, AdShowOutcome.Complete, AdMovieResult.NoneAvailable)]
    public void AnOfferThatTookThePicturesTapsGetsThemBackWhateverTheOutcome(AdLoadOutcome load, AdShowOutcome show, AdMovieResult result)
    {
        // The first network plays the row's outcome and the second has no fill, so no other video
        // can take over and change the result.
        using var stage = VideoStage.Start(VideoStage.Network([load], [show]), VideoStage.NoFill);
        var picture = EnterPicture(stage);
        stage.Game.Invoke(() =>
        {
            // What an offer in the game scene does: it takes the taps and gives back what it took when the show ends.
            bool took = NurieManager.IsCanTouchBlockParts;
            NurieManager.IsCanTouchBlockParts = false;
            // The callback gives back the remembered state and not simply true, so taps that were
            // off before the offer would stay off.
            AdMovieManager.Instance!.ShowAdMovieFunc(end =>
            {
                stage.Results.Add(end);
                NurieManager.IsCanTouchBlockParts = took;
            });
        });
        // A rewarded video reports only once its notice is closed, so waiting for a result alone
        // would not end; the other outcomes report without one.
        stage.Game.RunUntil(() => stage.Results.Count > 0 || stage.Notices > 0);
        if (result == AdMovieResult.Rewarded)
        {
            // While the notice is open the offer still holds the taps.
            Assert.False(stage.Game.Invoke(() => NurieManager.IsCanTouchBlockParts));
            stage.CloseNotice();
        }
        Assert.Equal([result], stage.Results);
        picture.Tap(0);
        Assert.NotEqual(-1, picture.ColorNums()[0]);
    }

    [Fact]
    public void ThePlayTimerDoesNotCountWhileAVideoShows()
    {
        using var stage = VideoStage.Start(videoSeconds: 3f);
        var picture = EnterPicture(stage);
        float PlayTime() => stage.Game.Invoke(() => picture.Manager.PlayTime);
        stage.Game.RunFor(1);
        Assert.True(PlayTime() > 0.9f);

        stage.Show();
        stage.Game.RunUntil(() => RewardedVideoOverlay.IsShowing);
        float before = PlayTime();
        // Two seconds fit inside the 3 s video, so the timer is compared while the overlay is
        // still up. The equality is exact because it must not move at all.
        stage.Game.RunFor(2);
        Assert.Equal(before, PlayTime());
        stage.CloseNotice();
        stage.Game.RunFor(1);
        // The timer runs on from where it stopped; one second must add more than 0.9, which leaves
        // room for frame steps.
        Assert.True(PlayTime() > before + 0.9f);
    }
}
