/*
 * Drives the running game scene to check the background toggle and the reading back of an edited
 * palette. Game state is read through Invoke, and the colour of a region is taken from its image,
 * so the tests see what is on screen and not just the stored numbers.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Storage;
using Nurie.Game.Foundation;
using Nurie.Game.Coloring;

namespace Nurie.Game.Tests.Coloring;

public sealed class PaletteTests : IDisposable
{
    readonly GameStage _stage = GameStage.Open();

    public void Dispose() => _stage.Dispose();

    NurieColor Shown(int region) => _stage.Game.Invoke(() => _stage.Parts.BlockPartsImageArr[region]!.Color.ToNurieColor());

    [Fact]
    public void TheBackgroundToggleRecoloursOnlyUnpaintedRegionsRecordsNoUndoAndTwiceReturns()
    {
        _stage.SelectPalette(2);
        // Region 0 gets painted and region 1 stays unpainted, which gives one region of each kind
        // to compare after the toggle. The history count is read after this tap so that the tap's
        // own entry is not blamed on the toggle.
        _stage.Tap(0);
        var colors = _stage.Colors;
        int history = _stage.Game.Invoke(() => colors.HistoryCount);
        var first = _stage.Game.Invoke(() => colors.GetSelectBGColor());

        _stage.Click("BottomBtnRoot/btnBGColor");
        var second = _stage.Game.Invoke(() => colors.GetSelectBGColor());
        Assert.False(first.IsSameColor(second));
        Assert.True(Shown(1).IsSameColor(second));
        Assert.True(Shown(0).IsSameColor(_stage.Game.Invoke(() => colors.CurrentColorArr[2])));
        // One toggle has also stored background number 1 for this picture.
        Assert.Equal(1, _stage.Game.Invoke(() => _stage.Data.GetBGColorNumFunc(_stage.NurieNum)));

        _stage.Click("BottomBtnRoot/btnBGColor");
        Assert.True(Shown(1).IsSameColor(first));
        Assert.Equal(history, _stage.Game.Invoke(() => colors.HistoryCount));
    }

    [Fact]
    public void AnEditedPaletteIsReadBackOpaqueWhenThePictureIsOpenedAgain()
    {
        int n = _stage.NurieNum;
        _stage.Game.Invoke(() =>
        {
            DataManager.Instance!.SetIsEditColorFunc(n, 1);
            // Entry 1 is saved with alpha 0.5 and expected back with alpha 1. Entry 0 is left
            // unset and is expected to read as black.
            DataManager.Instance.SetColorEditModeColorStr(n, 1, new SaveColor(0.2f, 0.4f, 0.6f, 0.5f));
            StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2);
        });
        // The scene change takes frames, so the picture is entered again once stage select is
        // current.
        _stage.Game.RunUntil(() => _stage.Scene == nameof(SceneName.SelectStageRe2));
        _stage.EnterGameScene();
        var palette = _stage.Game.Invoke(() => _stage.Colors.CurrentColorArr);
        Assert.True(palette[1].IsSameColor(new NurieColor(0.2f, 0.4f, 0.6f, 1f)));
        Assert.True(palette[0].IsSameColor(NurieColor.Black));
        _stage.SelectPalette(1);
        _stage.Tap(0);
        Assert.True(Shown(0).IsSameColor(palette[1]));
    }
}
