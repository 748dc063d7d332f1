/*
 * Checks what happens when a cleared picture is opened again: the reset offer appears, and from it
 * the player can browse the finished picture or start anew. Each test paints the solution, leaves
 * for stage select and returns through Reopen, then clicks through the offer and compares taps,
 * timer, frame, camera and stored state. Each instance opens its own stage and disposes it, so a
 * cleared state does not carry over through the stage object.
 */
using System.Numerics;
using Nurie.ContentStudio.Tree;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Coloring;

namespace Nurie.Game.Tests.Coloring;

public sealed class ResetOfferAndBrowseTests : IDisposable
{
    const string Offer = "DialogResetInStageClear";
    const string Setting = "ToolCanvas/root/btnSetting";
    const string Back = "ToolCanvas/root/btnBack";

    // One with a clear frame of its own, which browse mode shows in place of the play frame.
    readonly GameStage _stage = GameStage.Open(TestContent.Shared.Manifest.Pictures
        .Where(p => p.StageType == "normal" && p.NurieNum != 1 && StudioTreeBuilder.HasClearFrame(p.NurieNum) && p.ReleaseDateTime != TreePlan.FutureReleaseDateTime)
        .MinBy(p => p.RegionCount));

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The sprite is compared by reference before and after a mode change to tell the play frame
    /// from the clear frame.
    /// </summary>
    Sprite? Frame => _stage.Game.Invoke(() => _stage.Parts.ImageNurieWaku.Sprite);

    Camera NurieCamera => _stage.Game.Invoke(() => GameObject.Find("NurieCamera")!.GetComponent<Camera>()!);

    // Leaves the picture, saved with its play state, for stage select and opens it again from there.
    void Reopen(Action? change = null)
    {
        // The change runs while stage select is current, after the picture has been left and
        // before it is opened, so the game scene reads the altered data as it starts.
        _stage.Game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2));
        _stage.Game.RunUntil(() => _stage.Scene == nameof(SceneName.SelectStageRe2));
        if (change is not null) _stage.Game.Invoke(change);
        _stage.EnterGameScene();
    }

    /// <summary>
    /// Fractions are cut off, so 65.9 shows 00:01:05. A day part appears once there is one: 93784
    /// is 86400 + 7200 + 180 + 4, shown as 1.02:03:04.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00:00")]
    [InlineData(83f, "00:01:23")]
    [InlineData(65.9f, "00:01:05")]
    [InlineData(93784f, "1.02:03:04")]
    public void AClearedPictureOpensOnTheResetOfferWithItsBestTimeAndTheTimerOff(float best, string shown)
    {
        int n = _stage.NurieNum;
        _stage.PaintSolution();
        // The best time is overwritten after the clear has stored its own, which lets the dialog
        // be checked against an exact value.
        Reopen(() => _stage.Data.SetStageClearBestTimeFunc(n, best));

        Assert.True(_stage.Game.Exists(Offer));
        Assert.Equal(shown, _stage.Game.Invoke(() => GameObject.Find(Offer + "/panel/clearTimeText")!.GetComponent<Text>()!.Value));
        Assert.False(_stage.Game.Exists(Setting));
        Assert.False(_stage.Game.Exists("CampaignRootGO"));
        // A second passes first, so a timer that was running would show up as a play time above
        // zero.
        _stage.RunGameSeconds(1);
        Assert.Equal((false, false, 0f), _stage.Game.Invoke(() => (_stage.Manager.IsCountPlayTime, NurieManager.IsCanTouchBlockParts, _stage.Manager.PlayTime)));
    }

    /// <summary>
    /// Closing the offer leads to browse mode just as its browse button does.
    /// </summary>
    [Theory]
    [InlineData("btnBrowse")]
    [InlineData("btnClose")]
    public void BrowseModeShowsTheClearedPictureWithoutTapsPanOrZoom(string button)
    {
        _stage.PaintSolution();
        Reopen();
        var playFrame = Frame;
        // Camera position and zoom are taken before browse mode starts, to be compared after the
        // gestures below.
        var view = _stage.Game.Invoke(() => (NurieCamera.Transform.Position, NurieCamera.OrthographicSize));
        _stage.Click(Offer + "/panel/" + button);
        _stage.Game.RunUntil(() => _stage.Manager.GetBrowseMode());

        Assert.False(_stage.Game.Exists(Offer));
        Assert.NotSame(playFrame, Frame);
        Assert.True(_stage.Game.Exists("ToolCanvas/root/gameClearCopyRightGO"));
        Assert.False(_stage.Game.Exists("BtnColorRoot") || _stage.Game.Exists("BottomBtnRoot") || _stage.Game.Exists("GameClearRoot"));
        Assert.False(_stage.Game.Exists(Setting));
        Assert.True(_stage.Game.Exists(Back));
        Assert.True(_stage.Game.Invoke(() => _stage.Manager.IsGameClear));

        // Tries every kind of input that would alter a picture in play: a tap on each region, the
        // wheel for zoom, and a press dragged by 80 and 50 for panning. The steps between press,
        // move and release let the game see them in separate frames.
        for (int region = 0; region < _stage.Picture.RegionCount; region++) _stage.Tap(region);
        var p = _stage.TapPoint(0);
        _stage.Game.Host.Pointer.Wheel(3f);
        _stage.Game.Host.Pointer.Press(p.X, p.Y);
        _stage.Game.Step();
        _stage.Game.Host.Pointer.Move(p.X + 80, p.Y + 50);
        _stage.Game.Step();
        _stage.Release(new Vector2(p.X + 80, p.Y + 50));
        _stage.RunGameSeconds(1);

        Assert.Equal(_stage.Picture.Solution, _stage.ColorNums());
        Assert.Equal(view, _stage.Game.Invoke(() => (NurieCamera.Transform.Position, NurieCamera.OrthographicSize)));
        Assert.Equal(0f, _stage.Game.Invoke(() => _stage.Manager.PlayTime));
    }

    [Fact]
    public void TheResetFromBrowseModePlaysThePictureAnewFromZeroInItsPlayFrame()
    {
        int n = _stage.NurieNum;
        _stage.PaintSolution();
        Reopen();
        // The offer is still open here, so this is the play frame that the reset has to bring
        // back.
        var playFrame = Frame;
        _stage.Click(Offer + "/panel/btnBrowse");
        // Waits for the button itself, not just the mode, because it is clicked next.
        _stage.Game.RunUntil(() => _stage.Game.Exists("BrowseModeRoot/btnReset"));
        _stage.Click("BrowseModeRoot/btnReset");
        _stage.Game.Step(2);

        Assert.False(_stage.Game.Invoke(() => _stage.Manager.GetBrowseMode()));
        Assert.Same(playFrame, Frame);
        Assert.False(_stage.Game.Exists("gameClearCopyRightGO"));
        Assert.True(_stage.Game.Exists("BtnColorRoot") && _stage.Game.Exists("BottomBtnRoot") && _stage.Game.Exists(Setting) && _stage.Game.Exists(Back));
        // Colour number -1 marks an unpainted region, so the reset has emptied the whole picture.
        Assert.All(_stage.ColorNums(), c => Assert.Equal(-1, c));
        Assert.Equal(0, _stage.Game.Invoke(() => _stage.Data.GetIsStageClearFunc(n)));
        _stage.RunGameSeconds(1);
        Assert.False(_stage.Game.Invoke(() => _stage.Manager.IsGameClear));
        float played = _stage.Game.Invoke(() => _stage.Manager.PlayTime);
        // About one second was run since the reset, so the count began again from zero and did not
        // carry on from the first play.
        Assert.InRange(played, 0.9f, 1.5f);

        _stage.PaintSolution(1);
        Assert.Equal(_stage.Picture.Solution[0], _stage.ColorNums()[0]);
        Assert.False(_stage.Game.Invoke(() => _stage.Manager.IsGameClear));
        // Region 0 has just been checked, so the rest are painted from 1 on. This shows that a
        // picture reset from browse mode can be cleared a second time, and that the clear comes
        // with the remaining regions, not with the first.
        for (int i = 1; i < _stage.Picture.RegionCount; i++)
        {
            _stage.SelectPalette(_stage.Picture.Solution[i]);
            _stage.Tap(i);
        }
        Assert.True(_stage.Game.Invoke(() => _stage.Manager.IsGameClear));
        // The clear screen's button arrives some frames after IsGameClear turns true.
        _stage.Game.RunUntil(() => _stage.Game.Exists("GameClearRoot/btnOK"));
    }

    [Fact]
    public void TheResetOfTheOfferPlaysThePictureAnew()
    {
        // This takes the direct way back into play, without passing through browse mode, and must
        // leave both the timer and taps switched on.
        _stage.PaintSolution();
        Reopen();
        _stage.Click(Offer + "/panel/btnReset");
        _stage.Game.Step(2);

        Assert.False(_stage.Game.Exists(Offer));
        Assert.True(_stage.Game.Exists(Setting));
        Assert.All(_stage.ColorNums(), c => Assert.Equal(-1, c));
        Assert.True(_stage.Game.Invoke(() => _stage.Manager.IsCountPlayTime && NurieManager.IsCanTouchBlockParts));
        _stage.PaintSolution(1);
        Assert.Equal(_stage.Picture.Solution[0], _stage.ColorNums()[0]);
    }
}
