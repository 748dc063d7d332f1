/*
 * Plays the game scene through GameStage and checks what taps, undo and dialogs do to the regions
 * of a picture. Input goes in as a press and release, a tap or a button click, and the game's
 * state is read back inside Game.Invoke. In ColorNums, -1 marks an unpainted region and any other
 * value is a palette index. Judging the picture as cleared belongs to the tap path, so several
 * tests check IsGameClear as well as the colours.
 */
using System.Numerics;
using Nurie.Game.Coloring;
using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using Nurie.Game.Rewards.Common.Dialog;

namespace Nurie.Game.Tests.Coloring;

public sealed class TapToPaintTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts on a freshly opened scene
    /// and disposes it afterwards.
    /// </summary>
    readonly GameStage _stage = GameStage.Open();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The limit is exclusive: (6, 7.9) is about 9.92 pixels and may paint, while (6, 8) is exactly
    /// 10 and may not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(6f, 7.9f, true)]
    [InlineData(6f, 8f, false)]
    [InlineData(0f, 12f, false)]
    public void ATapPaintsOnlyWhenReleasedOnItsRegionWithinTenPixelsOfThePress(float dx, float dy, bool withinTenPixels)
    {
        var p = _stage.TapPoint(0);
        var released = p + new Vector2(dx, dy);
        // On a small region even a short offset can leave it, so the expectation also asks which
        // region lies under the release point.
        bool sameRegion = _stage.Game.Invoke(() => _stage.Parts.HitTest(released)) == 0;
        _stage.Press(p);
        _stage.Release(released);
        Assert.Equal(withinTenPixels && sameRegion ? 0 : -1, _stage.ColorNums()[0]);
    }

    [Fact]
    public void ReleasingOverAnotherRegionPaintsNothing()
    {
        _stage.Press(_stage.TapPoint(0));
        _stage.Release(_stage.TapPoint(1));
        Assert.Equal([-1, -1], _stage.ColorNums()[..2]);
    }

    [Fact]
    public void TappingARegionOfTheSelectedColourMovesTheSelectionOnAndPaintsTheNext()
    {
        _stage.SelectPalette(3);
        _stage.Tap(0);
        // The region already holds colour 3, the last of four, so this tap wraps the selection to
        // 0 and paints with that.
        _stage.Tap(0);
        var colors = _stage.Colors;
        Assert.Equal(0, _stage.ColorNums()[0]);
        Assert.Equal(0, _stage.Game.Invoke(() => colors.SelectColorNum));
        Assert.Equal([true, false, false, false], _stage.Game.Invoke(() => colors.BtnColorV2Arr.Select(b => b.IsSelected).ToArray()));
    }

    [Fact]
    public void OnlyTouchingRegionsThatNowShareTheColourBlinkThreeTimes()
    {
        var parts = _stage.Parts;
        // Taken from region 0's own contact list, so giving both regions colour 2 is certain to
        // make a clash.
        int neighbour = _stage.Game.Invoke(() => parts.ContactBlockPartsNumArr[0]!)[0];
        _stage.SelectPalette(2);
        _stage.Tap(neighbour);
        // Region 0 is tapped last and makes the clash; it must stay visible while the neighbour
        // painted earlier blinks.
        _stage.Tap(0);
        float Alpha(int r) => _stage.Game.Invoke(() => parts.BlockPartsImageArr[r]!.Color.A);
        var hidden = new List<bool>();
        // Starting a quarter second in puts each read mid-phase: hidden at 0.25, 1.25 and 2.25
        // seconds, shown at 0.75, 1.75 and 2.75. The loop ends at 3.25 seconds, when the blinking
        // must be over.
        _stage.RunGameSeconds(0.25);
        for (int i = 0; i < 6; i++)
        {
            hidden.Add(Alpha(neighbour) == 0f);
            Assert.Equal(1f, Alpha(0));
            _stage.RunGameSeconds(0.5);
        }
        Assert.Equal([true, false, true, false, true, false], hidden);
        Assert.False(_stage.Game.Invoke(() => parts.IsBlinking));
    }

    [Fact]
    public void UndoStepsBackAndNeverPastTheOpenedState()
    {
        _stage.SelectPalette(1);
        _stage.Tap(0);
        Assert.Equal([1, -1], _stage.ColorNums()[..2]);
        _stage.Tap(1);
        Assert.Equal([1, 1], _stage.ColorNums()[..2]);
        _stage.Click("BottomBtnRoot/btnUndo");
        Assert.Equal([1, -1], _stage.ColorNums()[..2]);
        _stage.Click("BottomBtnRoot/btnUndo");
        Assert.Equal([-1, -1], _stage.ColorNums()[..2]);
        // Only two paints were made, so this third undo has nothing to take back and must leave
        // the opened state.
        _stage.Click("BottomBtnRoot/btnUndo");
        Assert.Equal([-1, -1], _stage.ColorNums()[..2]);
        Assert.False(_stage.Game.Invoke(() => _stage.Manager.IsGameClear));
    }

    [Fact]
    public void ThePictureIsJudgedClearOnlyAfterAPaintByTap()
    {
        // Opened on its solution: a finished picture that no tap has judged yet.
        _stage.Game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2));
        _stage.Game.RunUntil(() => _stage.Scene == nameof(SceneName.SelectStageRe2));
        // Saved while the selection scene is up, so that entering the game scene afterwards opens
        // the picture with these colours.
        _stage.Game.Invoke(() => _stage.Data.SaveColorNumArr([.. _stage.Picture.Solution], _stage.NurieNum));
        _stage.EnterGameScene();
        Assert.False(_stage.Game.Invoke(() => _stage.Manager.IsGameClear));

        int neighbour = _stage.Game.Invoke(() => _stage.Parts.ContactBlockPartsNumArr[0]![0]);
        _stage.SelectPalette(_stage.Picture.Solution[neighbour]);
        // Gives region 0 its neighbour's colour. This tap is judged, but the clash keeps the
        // picture from being clear.
        _stage.Tap(0);
        Assert.False(_stage.Game.Invoke(() => _stage.Manager.IsGameClear));
        _stage.Click("BottomBtnRoot/btnUndo");
        // Every region painted and no two touching ones alike, and still not cleared: an undo never judges.
        Assert.Equal(_stage.Picture.Solution, _stage.ColorNums());
        Assert.False(_stage.Game.Invoke(() => _stage.Manager.IsGameClear));

        // The clash is made again on purpose: tapping region 0 with the colour it already holds
        // would move the selection on instead of painting the solution's colour.
        _stage.SelectPalette(_stage.Picture.Solution[neighbour]);
        _stage.Tap(0);
        _stage.SelectPalette(_stage.Picture.Solution[0]);
        _stage.Tap(0);
        Assert.True(_stage.Game.Invoke(() => _stage.Manager.IsGameClear));
    }

    // Every dialog the game scene can show today, each opened as the game opens it.
    public static TheoryData<string> Dialogs => new()
    {
        "common dialog", "broken-file dialog", "image-generation dialog", "pinch explanation", "item-received dialog",
    };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void NoRegionTakesATapWhileADialogIsOpenOverThePicture(string dialog)
    {
        _stage.Game.Invoke(() =>
        {
            // There is no default case, so a name added to Dialogs without a case here opens
            // nothing, and the tap below then paints and fails the test.
            switch (dialog)
            {
                case "common dialog": CommonDialogs.Open("message", false); break;
                case "broken-file dialog": _stage.Manager.ShowDialogFileDeleteByNurieLocalFileFunc(); break;
                case "image-generation dialog":
                    GameObject.FindObjectOfType<NurieClearImageGenDialog>()!.Show(GameObject.FindObjectOfType<GameClearManager>()!);
                    break;
                case "pinch explanation": _stage.Manager.DialogPinchGO!.SetActive(true); break;
                case "item-received dialog": Nurie.Engine.Core.Resources.Instantiate(CanvasDialogGetRewardItem.ResourcePath).SetActive(true); break;
            }
            // Whatever switched the taps off, a dialog alone must keep them off.
            NurieManager.IsCanTouchBlockParts = true;
        });
        _stage.Game.Host.Step(2);
        _stage.Tap(0);
        Assert.Equal(-1, _stage.ColorNums()[0]);
    }
}
