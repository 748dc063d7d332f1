using System.Numerics;
using Nurie.Game.Coloring;

namespace Nurie.Game.Tests.Coloring;

public sealed class TapToPaintTests : IDisposable
{
    readonly GameStage _stage = GameStage.Open();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(6f, 7.9f, true)]
    [InlineData(6f, 8f, false)]
    [InlineData(0f, 12f, false)]
    public void ATapPaintsOnlyWhenReleasedOnItsRegionWithinTenPixelsOfThePress(float dx, float dy, bool withinTenPixels)
    {
        var p = _stage.TapPoint(0);
        var released = p + new Vector2(dx, dy);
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
        int neighbour = _stage.Game.Invoke(() => parts.ContactBlockPartsNumArr[0]!)[0];
        _stage.SelectPalette(2);
        _stage.Tap(neighbour);
        _stage.Tap(0);
        float Alpha(int r) => _stage.Game.Invoke(() => parts.BlockPartsImageArr[r]!.Color.A);
        var hidden = new List<bool>();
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
        _stage.Click("BottomBtnRoot/btnUndo");
        Assert.Equal([-1, -1], _stage.ColorNums()[..2]);
        Assert.False(_stage.Game.Invoke(() => _stage.Manager.IsGameClear));
    }

    [Fact]
    public void ThePictureIsJudgedClearOnlyAfterAPaintByTap()
    {
        int last = _stage.Picture.RegionCount - 1;
        _stage.PaintSolution(last);
        _stage.SelectPalette(_stage.Picture.Solution[last]);
        _stage.Click("BottomBtnRoot/btnUndo");
        Assert.False(_stage.Game.Invoke(() => _stage.Manager.IsGameClear));
        _stage.Tap(last - 1);
        _stage.SelectPalette(_stage.Picture.Solution[last - 1]);
        _stage.Tap(last - 1);
        Assert.False(_stage.Game.Invoke(() => _stage.Manager.IsGameClear));
        _stage.SelectPalette(_stage.Picture.Solution[last]);
        _stage.Tap(last);
        Assert.True(_stage.Game.Invoke(() => _stage.Manager.IsGameClear));
    }

    [Fact]
    public void NoRegionTakesATapWhileADialogIsOpenOverThePicture()
    {
        _stage.Game.Invoke(() => _stage.Manager.ShowDialogFileDeleteByNurieLocalFileFunc());
        _stage.Game.Invoke(() => NurieManager.IsCanTouchBlockParts = true);
        _stage.Game.Host.Step(2);
        _stage.Tap(0);
        Assert.Equal(-1, _stage.ColorNums()[0]);
    }
}
