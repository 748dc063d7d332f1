/*
 * Steps a headless game frame by frame and reads from the render pipeline whether each frame
 * differed from the one before. The stage select and the picture must give no changed frame at
 * rest and at least one after input. The video overlay is never wholly still, so its test ties
 * changed frames to the countdown's text and limits their number.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Rendering;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.Tests.Coloring;
using Nurie.Game.Tests.Foundation;
using Nurie.Game.Tests.StageSelect;

namespace Nurie.Game.Tests;

/// <summary>
/// The game's screens at rest give the window frames it need not draw again (its idle cost), and what a player
/// sees change marks the frame it changes in.
/// </summary>
public sealed class StillScreenTests
{
    // Long enough to take in every loop and blink a screen at rest might still run.
    private const int RestFrames = 180;

    // Each frame's verdict: did it differ from the frame before?
    private static bool[] Verdicts(HeadlessGame game, int frames, Action? eachFrame = null)
    {
        var pipeline = game.Invoke(() => RenderPipeline.Current);
        var verdicts = new bool[frames];
        for (int i = 0; i < frames; i++)
        {
            game.Step();
            // The callback runs after the step and before the next one, so what it samples belongs
            // to the frame whose verdict gets the same index.
            eachFrame?.Invoke();
            verdicts[i] = pipeline.LastFrameChanged;
        }
        return verdicts;
    }

    [Fact]
    public void StageSelectWithItsRowAtRestIsStillUntilTheRowIsDragged()
    {
        using var stage = StageSelectStage.Open(StageType.Normal);
        stage.RunGameSeconds(2.5);
        stage.Game.UntilSettled();
        Assert.DoesNotContain(true, Verdicts(stage.Game, RestFrames));

        var start = stage.Game.Invoke(() => ScreenPoints.Centre(GameObject.Find("ScrollViewNurie")!));
        stage.Game.Host.Pointer.Press(start.X, start.Y);
        // A frame passes between press and move, so the game sees the pointer go down at the start
        // point before it travels.
        stage.Game.Step();
        stage.Game.Host.Pointer.Move(start.X - 120, start.Y);
        Assert.Contains(true, Verdicts(stage.Game, 3));
        stage.Game.Host.Pointer.Release(start.X - 120, start.Y);
    }

    [Fact]
    public void APictureAtRestIsStillAndATapThatPaintsARegionMarksTheFrame()
    {
        using var stage = GameStage.Open();
        stage.RunGameSeconds(2);
        stage.Game.UntilSettled();
        Assert.DoesNotContain(true, Verdicts(stage.Game, RestFrames));

        stage.SelectPalette(stage.Picture.Solution[0]);
        stage.RunGameSeconds(1);
        // Choosing a colour may change the screen as well. This second rest shows that it has
        // calmed down, so a changed frame after the tap comes from the tap.
        Assert.DoesNotContain(true, Verdicts(stage.Game, 30));
        var point = stage.TapPoint(0);
        stage.Game.Host.Pointer.Press(point.X, point.Y);
        stage.Game.Host.Pointer.Release(point.X, point.Y);
        Assert.Contains(true, Verdicts(stage.Game, 3));
        // A changed frame alone could be a mere tap effect; a number other than -1 shows that the
        // region took a colour.
        Assert.NotEqual(-1, stage.ColorNums()[0]);
    }

    [Fact]
    public void TheVideoOverlaysCountdownMarksTheFrameOfEachNewSecondOverAStillScreen()
    {
        using var video = VideoStage.Start(videoSeconds: 4f);
        var stage = video.Game;
        stage.Invoke(() =>
        {
            GalleryManagerV2.SelectStageType = StageType.Normal;
            StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2);
        });
        StageSelectStage.Attach(stage);
        stage.RunFor(2.5);
        video.Show();
        stage.RunUntil(() => RewardedVideoOverlay.IsShowing);
        // Leaves the first half second after the overlay appears out of the verdicts, so that its
        // opening does not count towards the limit of 10 below.
        stage.RunFor(0.5);

        var texts = new List<string?>();
        var verdicts = Verdicts(stage, 150, () => texts.Add(stage.Invoke(() =>
            GameObject.FindObjectOfType<RewardedVideoOverlay>()?.CountdownText?.Value)));
        // Checks one direction only: a new text needs a changed frame. Changed frames without a
        // new text are held down by the count at the end. Frame 0 has no earlier text to compare
        // with.
        for (int i = 0; i < verdicts.Length; i++)
        {
            if (i > 0 && texts[i] != texts[i - 1]) Assert.True(verdicts[i], $"the countdown went from {texts[i - 1]} to {texts[i]} in an unchanged frame");
        }
        // Without this a frozen countdown would pass the loop above, which checks nothing while
        // the text stays the same. Three different texts mean at least two changes were checked; a
        // null, read when there is no overlay or text, counts as one of them.
        Assert.True(texts.Distinct().Count() >= 3, "the countdown did not count: " + string.Join(",", texts.Distinct()));
        // Between its seconds the overlay is still.
        Assert.True(verdicts.Count(v => v) <= 10, $"{verdicts.Count(v => v)} of {verdicts.Length} frames changed");
    }
}
