/*
 * Checks the play timer in a running game scene by letting game seconds pass and reading what was
 * stored for the picture.
 */
namespace Nurie.Game.Tests.Coloring;

public sealed class PlayTimerTests : IDisposable
{
    readonly GameStage _stage = GameStage.Open();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void PlayTimeIsSavedOnlyOnceMoreThanFiveSecondsHaveBeenCounted()
    {
        float Saved() => _stage.Game.Invoke(() => _stage.Data.GetStagePlayTimeFunc(_stage.NurieNum));
        // At 4.9 seconds nothing is stored yet; 0.3 more brings the count to about 5.2, past the
        // threshold.
        _stage.RunGameSeconds(4.9);
        Assert.Equal(0f, Saved());
        _stage.RunGameSeconds(0.3);
        Assert.InRange(Saved(), 5f, 5.3f);
    }

    [Fact]
    public void TheClearTimeIsThePlayTimeCountedSinceThePictureWasOpened()
    {
        _stage.RunGameSeconds(20);
        _stage.PaintSolution();
        float clear = _stage.Game.Invoke(() => _stage.Data.GetStageClearTimeFunc(_stage.NurieNum));
        // The upper bound leaves room for the time that painting takes.
        Assert.InRange(clear, 20f, 40f);
        Assert.Equal(clear, _stage.Game.Invoke(() => _stage.Manager.PlayTime));
    }
}
