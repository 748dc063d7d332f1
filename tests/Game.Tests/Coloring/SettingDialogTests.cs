/*
 * Checks the settings dialog of the game scene: opening it pauses taps and the timer, closing it
 * resumes both, and its reset empties the picture. State reads the three affected values in a
 * single Invoke, so they belong to the same moment. The later tests cover when the settings button
 * is absent and that the pinch explanation does not return once closed.
 */
using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using Nurie.Game.Coloring;

namespace Nurie.Game.Tests.Coloring;

public sealed class SettingDialogTests : IDisposable
{
    const string Setting = "ToolCanvas/root/btnSetting";
    const string Dialog = "DialogSetting";

    readonly GameStage _stage = GameStage.Open(GameStage.SmallPictureNotFirst);

    public void Dispose() => _stage.Dispose();

    (bool Taps, bool Timer, float PlayTime) State() =>
        _stage.Game.Invoke(() => (NurieManager.IsCanTouchBlockParts, _stage.Manager.IsCountPlayTime, _stage.Manager.PlayTime));

    /// <summary>
    /// The pause has to hold for the whole time the dialog is open, so the state is read at opening
    /// and again after two seconds and a tap.
    /// </summary>
    [Fact]
    public void TheSettingsDialogStopsTapsAndTheTimerAndItsCloseStartsBothAgain()
    {
        _stage.RunGameSeconds(1);
        _stage.Click(Setting);
        Assert.True(_stage.Game.Exists(Dialog));
        var opened = State();
        Assert.Equal((false, false), (opened.Taps, opened.Timer));
        _stage.RunGameSeconds(2);
        _stage.Tap(0);
        // The play time is part of this comparison, so it must be exactly the value at opening.
        Assert.Equal(opened, State());
        Assert.Equal(-1, _stage.ColorNums()[0]);

        _stage.Click(Dialog + "/panel/btnClose");
        Assert.False(_stage.Game.Exists(Dialog));
        Assert.Equal((true, true), (State().Taps, State().Timer));
        _stage.PaintSolution(1);
        Assert.Equal(_stage.Picture.Solution[0], _stage.ColorNums()[0]);
        _stage.RunGameSeconds(1);
        // About one second ran after closing. The two seconds behind the dialog would push the
        // value past the upper bound if they had been counted.
        Assert.InRange(State().PlayTime, opened.PlayTime + 0.9f, opened.PlayTime + 1.5f);
    }

    [Fact]
    public void ItsResetPlaysThePictureAnewFromZero()
    {
        int n = _stage.NurieNum;
        _stage.PaintSolution(2);
        // Running past the save interval gives the stored play time a chance to rise above zero,
        // so the zero expected below comes from the reset.
        _stage.RunGameSeconds(NurieManager.PlayTimeSaveIntervalSeconds + 1);
        _stage.Click(Setting);
        _stage.Click(Dialog + "/panel/btnReset");
        _stage.Game.Step(2);

        Assert.False(_stage.Game.Exists(Dialog));
        Assert.All(_stage.ColorNums(), c => Assert.Equal(-1, c));
        Assert.Equal(0f, _stage.Game.Invoke(() => _stage.Data.GetStagePlayTimeFunc(n)));
        var state = State();
        // The reset also has to switch taps and the timer back on, since opening the dialog had
        // switched them off.
        Assert.True(state.Taps && state.Timer && state.PlayTime < 0.5f, state.ToString());
        _stage.PaintSolution(1);
        Assert.Equal(_stage.Picture.Solution[0], _stage.ColorNums()[0]);
    }

    [Fact]
    public void TheSettingsButtonIsGoneOnTheClearScreenAndDuringARegeneration()
    {
        int n = _stage.NurieNum;
        _stage.PaintSolution();
        Assert.False(_stage.Game.Exists(Setting));

        _stage.Game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2));
        _stage.Game.RunUntil(() => _stage.Scene == nameof(SceneName.SelectStageRe2));
        // Setting this flag in stage select makes the next opening of the picture regenerate its
        // clear image, with a dialog of its own.
        _stage.Game.Invoke(() => _stage.Data.SetCanRecoveryNurieClearImageGenFunc(n, 1));
        _stage.EnterGameScene();
        // The button is checked twice: on entering the scene, and again once the regeneration
        // dialog is showing.
        Assert.False(_stage.Game.Exists(Setting));
        _stage.Game.RunUntil(() => _stage.Game.Exists("DialogNurieClearImageGen"));
        Assert.False(_stage.Game.Exists(Setting));
    }

    [Fact]
    public void ThePinchExplanationShowsUntilItsCloseIsUsedOnce()
    {
        // The stage closed it as the game scene first opened.
        Assert.Equal(1, _stage.Game.Invoke(() => _stage.Data.GetIsDspEndPinchExplainFunc()));
        _stage.Game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2));
        _stage.Game.RunUntil(() => _stage.Scene == nameof(SceneName.SelectStageRe2));
        _stage.Game.EnterGameScene(_stage.Picture);
        // The check waits for a playable scene, because a dialog missing in the first frames would
        // prove nothing.
        _stage.Game.RunUntil(GameScenes.IsPlayable);
        Assert.False(_stage.Game.Exists("DialogPinch"));
    }
}
