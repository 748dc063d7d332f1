/*
 * Checks leaving the colouring scene by the back button or Escape, in a game driven by GameStage.
 * From a half-painted picture both lead to stage select with the colours kept. While a dialog is
 * open, or once the picture is cleared, Escape changes nothing. Leave performs the chosen way out;
 * the tests then advance frames and read the scene's name.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Input;
using Nurie.Game.Foundation;
using Nurie.Game.Coloring;

namespace Nurie.Game.Tests.Coloring;

public sealed class BackButtonTests : IDisposable
{
    readonly GameStage _stage = GameStage.Open(GameStage.SmallPictureNotFirst);

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData("button")]
    [InlineData("Escape")]
    public void LeavingAHalfPaintedPictureKeepsItsColoursForTheReturn(string how)
    {
        // Opened from stage select, as a tile opens it: back leads there.
        _stage.Game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2));
        _stage.Game.RunUntil(() => _stage.Scene == nameof(SceneName.SelectStageRe2));
        _stage.EnterGameScene();
        _stage.PaintSolution(2);
        // Read before leaving, as the reference for what the reopened picture must hold.
        var painted = _stage.ColorNums();
        Leave(how);
        _stage.Game.RunUntil(() => _stage.Scene == nameof(SceneName.SelectStageRe2));

        _stage.EnterGameScene();
        Assert.Equal(painted, _stage.ColorNums());
        Assert.Equal(_stage.Picture.Solution.Take(2), painted.Take(2));
    }

    [Fact]
    public void EscapeDoesNothingWhileADialogIsOpen()
    {
        _stage.Game.Invoke(() => _stage.Manager.DialogPinchGO!.SetActive(true));
        Leave("Escape");
        // A few frames let a wrongly started scene change show itself before the check.
        _stage.Game.Step(5);
        Assert.Equal(nameof(SceneName.GameRe2), _stage.Scene);
    }

    [Fact]
    public void TheBackButtonGoesWithTheBottomBarAtAClear()
    {
        Assert.True(_stage.Game.Exists("BottomBtnRoot/btnBack"));
        _stage.PaintSolution();
        Assert.False(_stage.Game.Exists("BottomBtnRoot/btnBack"));
        Leave("Escape");
        _stage.Game.Step(5);
        Assert.Equal(nameof(SceneName.GameRe2), _stage.Scene);
    }

    void Leave(string how)
    {
        if (how == "button") _stage.Click("BottomBtnRoot/btnBack");
        else
        {
            // A frame has to run for the pressed key to be handled.
            _stage.Game.Host.PressKey(Key.Escape);
            _stage.Game.Step();
        }
    }
}
