/*
 * Checks painting, selection, blinking, undo and saving by tapping a PictureStage. xUnit makes a
 * new instance of the class for each test case, theory rows included, so each starts with its own
 * game and an unpainted picture. A region's colour is its palette index, or -1 while unpainted,
 * and palette entry 0 is selected until a test picks another.
 */
using Nurie.Game.Game;

namespace Nurie.Game.Tests.Game;

public sealed class TapToPaintTests : IDisposable
{
    readonly PictureStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void PaintingTheSolutionByTapsClearsThePictureAndSavesTheClear()
    {
        _stage.PaintSolution();
        var manager = _stage.Manager;
        Assert.True(_stage.Game.Host.Invoke(() => manager.IsGameClear));
        int n = _stage.NurieNum;
        var data = _stage.Data;
        var saved = _stage.Game.Host.Invoke(() => data.ReadColorNumArrFunc(n, _stage.Picture.RegionCount, default, false));
        Assert.Equal(_stage.Picture.Solution, saved);
        Assert.Equal(1, _stage.Game.Host.Invoke(() => data.GetIsStageClearFunc(n)));
        Assert.Equal(string.Join(",", _stage.Picture.Solution), _stage.Game.Host.Invoke(() => data.GetStageClearBlockPartsColorFunc(n)));
        // This is the first clear on the save, so the best time and the time of this clear must be
        // the same number.
        float best = _stage.Game.Host.Invoke(() => data.GetStageClearBestTimeFunc(n));
        Assert.True(best > 0f);
        Assert.Equal(best, _stage.Game.Host.Invoke(() => data.GetStageClearTimeFunc(n)));
    }

    /// <summary>
    /// The limit itself is already too far: 9.9 pixels may paint, 10 may not, and the last row
    /// shows that vertical movement counts as well.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(9.9f, 0f, true)]
    [InlineData(10f, 0f, false)]
    [InlineData(0f, 12f, false)]
    public void ATapPaintsOnlyWhenReleasedWithinTenPixelsOfThePress(float dx, float dy, bool paints)
    {
        var p = _stage.TapPoint(0);
        _stage.Press(p);
        var released = p + new System.Numerics.Vector2(dx, dy);
        // A shift of 9.9 pixels can leave region 0, depending on its shape, so the expectation is
        // combined with the game's own hit test. No palette button was pressed, so a painted
        // region holds colour 0.
        bool sameRegion = _stage.Game.Host.Invoke(() => _stage.Parts.HitTest(released)) == 0;
        _stage.Release(released);
        int colorNum = _stage.Game.Host.Invoke(() => _stage.Parts.ColorNums[0]);
        Assert.Equal(paints && sameRegion, colorNum == 0);
        if (!sameRegion) Assert.Equal(-1, colorNum);
    }

    /// <summary>
    /// Reads both regions, so neither the one pressed nor the one under the release may have taken
    /// a colour.
    /// </summary>
    [Fact]
    public void ReleasingOverAnotherRegionPaintsNothing()
    {
        _stage.Press(_stage.TapPoint(0));
        _stage.Release(_stage.TapPoint(1));
        Assert.Equal([-1, -1], _stage.Game.Host.Invoke(() => _stage.Parts.ColorNums[..2].ToArray()));
    }

    /// <summary>
    /// The first tap paints region 0 with colour 3. The second finds it already in that colour, so
    /// the selection moves on; 3 is the last of four entries, so it wraps to 0, and the region is
    /// repainted with 0.
    /// </summary>
    [Fact]
    public void TappingARegionOfTheSelectedColourMovesTheSelectionOnAndPaintsTheNext()
    {
        _stage.SelectPalette(3);
        _stage.Tap(0);
        _stage.Tap(0);
        var colors = _stage.Colors;
        Assert.Equal(0, _stage.Game.Host.Invoke(() => _stage.Parts.ColorNums[0]));
        Assert.Equal(0, _stage.Game.Host.Invoke(() => colors.SelectColorNum));
        Assert.Equal([true, false, false, false], _stage.Game.Host.Invoke(() => colors.BtnColorV2Arr.Select(b => b.IsSelected).ToArray()));
    }

    [Fact]
    public void OnlyTouchingRegionsThatNowShareTheColourBlinkThreeTimes()
    {
        var contacts = _stage.Game.Host.Invoke(() => _stage.Parts.ContactBlockPartsNumArr[0]!);
        // Region 0 must have at least one neighbour in the generated picture, or this index
        // throws.
        int neighbour = contacts[0];
        _stage.SelectPalette(2);
        _stage.Tap(neighbour);
        _stage.Tap(0);
        var parts = _stage.Parts;
        float Alpha(int r) => _stage.Game.Host.Invoke(() => parts.BlockPartsImageArr[r].Color.A);
        // Sampled right after the second tap: the neighbour that now shares colour 2 is in the
        // hidden phase of its blink, while the tapped region stays visible.
        Assert.Equal(0f, Alpha(neighbour));
        Assert.Equal(1f, Alpha(0));
        _stage.Game.RunFor(0.6);
        Assert.Equal(1f, Alpha(neighbour));
        // Brings the total to 3.2 seconds after the tap, by which time the blinking must have
        // ended with the neighbour visible.
        _stage.Game.RunFor(2.6);
        Assert.False(_stage.Game.Host.Invoke(() => parts.IsBlinking));
        Assert.Equal(1f, Alpha(neighbour));
    }

    /// <summary>
    /// Two painted regions give two steps to undo, the latest first. The third call finds nothing
    /// left and must leave both regions at -1.
    /// </summary>
    [Fact]
    public void UndoStepsBackAndNeverPastTheOpenedState()
    {
        _stage.SelectPalette(1);
        _stage.Tap(0);
        _stage.Tap(1);
        var colors = _stage.Colors;
        int[] First2() => _stage.Game.Host.Invoke(() => _stage.Parts.ColorNums[..2].ToArray());
        _stage.Game.Host.Invoke(colors.UndoHistory);
        Assert.Equal([1, -1], First2());
        _stage.Game.Host.Invoke(colors.UndoHistory);
        Assert.Equal([-1, -1], First2());
        _stage.Game.Host.Invoke(colors.UndoHistory);
        Assert.Equal([-1, -1], First2());
        Assert.False(_stage.Game.Host.Invoke(() => _stage.Manager.IsGameClear));
    }

    [Fact]
    public void NoRegionTakesATapWhileTapsAreOff()
    {
        // Switched off only after the stage is built. The tap still sends its pointer events, so a
        // region left at -1 shows that the game ignored them.
        _stage.Game.Host.Invoke(() => NurieManager.IsCanTouchBlockParts = false);
        _stage.Tap(0);
        Assert.Equal(-1, _stage.Game.Host.Invoke(() => _stage.Parts.ColorNums[0]));
    }
}
