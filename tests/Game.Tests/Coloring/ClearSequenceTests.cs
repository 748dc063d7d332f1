/*
 * Plays pictures to their clear in a game driven by GameStage and checks what follows: saves,
 * particles, the clear image and the return to stage select. The tests paint with PaintSolution,
 * advance frames until an object or scene appears, and read game state through Invoke. A normal
 * clear ends with OK on the clear screen; a regeneration, prepared by OpenForRegeneration, ends
 * with OK in its own dialog. xUnit creates a new instance per test, so each gets its own _stage,
 * closed by Dispose.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Particles;
using Nurie.Game.Foundation.Effects;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.ScreenFitting;
using Nurie.Game.Coloring;
using Nurie.Game.Coloring.Rules;

namespace Nurie.Game.Tests.Coloring;

public sealed class ClearSequenceTests : IDisposable
{
    readonly GameStage _stage = GameStage.Open();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void PaintingTheSolutionClearsSavesAndOkWritesTheClearImageAndReturnsToStageSelect()
    {
        int n = _stage.NurieNum;
        // The clear time is asserted above zero further down, so the clock has to move before the
        // painting starts.
        _stage.Game.RunUntil(() => _stage.Game.Host.ElapsedTime > 0);
        _stage.PaintSolution();
        Assert.True(_stage.Game.Invoke(() => _stage.Manager.IsGameClear));
        var data = _stage.Data;
        Assert.Equal(_stage.Picture.Solution, _stage.ColorNums());
        Assert.Equal(1, _stage.Game.Invoke(() => data.GetIsStageClearFunc(n)));
        Assert.Equal(1, _stage.Game.Invoke(() => data.GetIsPlayClearEffectFunc(n)));
        Assert.Equal(string.Join(",", _stage.Picture.Solution), _stage.Game.Invoke(() => data.GetStageClearBlockPartsColorFunc(n)));
        var saved = _stage.Game.Invoke(() => data.ReadColorNumArrFunc(n, _stage.Picture.RegionCount, default, false));
        Assert.Equal(_stage.Picture.Solution, saved);
        float clearTime = _stage.Game.Invoke(() => data.GetStageClearTimeFunc(n));
        Assert.True(clearTime > 0f);
        Assert.Equal(clearTime, _stage.Game.Invoke(() => data.GetStageClearBestTimeFunc(n)));
        // On a first clear the saved best equals this clear's time, while TmpStageClearBestTime is
        // 0 because there was no earlier best.
        Assert.Equal(clearTime, _stage.Game.Invoke(() => StatusManager.TmpStageClearTime));
        Assert.Equal(0f, _stage.Game.Invoke(() => StatusManager.TmpStageClearBestTime));

        _stage.Game.RunUntil(() => GameObject.Find("GameClearRoot/btnOK") is not null);
        Assert.True(_stage.Game.Invoke(() => GameObject.Find("BtnColorRoot") is null));
        Assert.Equal(0, _stage.Game.Invoke(() => GameObject.Find("ToolCanvas/root/gameClearCopyRightGO")!.GetSiblingIndex()));
        _stage.Click("GameClearRoot/btnOK");
        _stage.Game.RunUntil(() => _stage.Scene == nameof(SceneName.SelectStageRe2));

        var file = Path.Combine(_stage.Game.DataPath, "nurieClearImg" + n + ".png");
        var image = Image.DecodeFile(file);
        // The picture fills the image: its frame, not the screen behind it, lies along every edge.
        var screen = new Color32(253, 246, 236, 255);
        // One probe at the middle of each side, three pixels in: on a 1024-pixel side the far
        // probe is 1023 - 3 = 1020.
        foreach (var (x, y) in new[] { (3, 512), (1020, 512), (512, 3), (512, 1020) })
            Assert.NotEqual(screen, image.GetPixel(x, y));
        Assert.Equal((1024, 1024), (image.Width, image.Height));
        // A finished picture goes back to status 0; one left half painted has status 1.
        Assert.Equal(0, _stage.Game.Invoke(() => data.GetNuriePlayingStatusFunc(n)));
        Assert.True(_stage.Game.Invoke(() => StatusManager.IsShowDialogColorEditAnnounce));
    }

    [Fact]
    public void TheClearPlaysItsParticlesUntilTheCaptureAndTheBlueStarsCanStartLate()
    {
        var manager = _stage.Game.Invoke(() => GameObject.FindObjectOfType<ParticleManager>()!);
        var effects = _stage.Game.Invoke(() => manager.GameClearParticleRoot!.Children.ToArray());
        Assert.Contains(effects, e => e.Name == ParticleManager.StarsBlueName);
        Assert.All(effects, e => Assert.False(e.ActiveSelf));

        _stage.PaintSolution();
        _stage.RunGameSeconds(0.5);
        var playing = _stage.Game.Invoke(() => effects.Select(e => (e.ActiveSelf, e.GetComponent<ParticleSystem>()!.IsPlaying)).ToArray());
        Assert.All(playing, p => Assert.Equal((true, true), p));
        Assert.True(_stage.Game.Invoke(() => effects.Sum(e => e.GetComponent<ParticleSystem>()!.ParticleCount)) > 0, "No particle is alive half a second after the clear.");
        var blue = effects.Single(e => e.Name == ParticleManager.StarsBlueName);
        Assert.Equal(ParticleManager.StarsBlueY, _stage.Game.Invoke(() => blue.Transform.LocalPosition.Y));

        // Getting ready for the capture switches the effects off, which keeps their particles out
        // of the clear image.
        _stage.Game.Invoke(() => GameObject.FindObjectOfType<GameClearManager>()!.SetReadySaveClearImagePngFunc());
        Assert.All(effects, e => Assert.False(_stage.Game.Invoke(() => e.ActiveSelf)));

        // This call gives the blue stars a start delay of 0.5 and moves them from StarsBlueY, the
        // height used by the clear itself, to StarsBlueDelayedY.
        _stage.Game.Invoke(manager.StaegeSelectUnLockColorEditFunc);
        Assert.Equal((0.5f, ParticleManager.StarsBlueDelayedY), _stage.Game.Invoke(() => (blue.GetComponent<ParticleSystem>()!.StartDelay, blue.Transform.LocalPosition.Y)));
    }

    [Fact]
    public void AColourLeftMidWayIsRestoredWhenThePictureIsOpenedAgain()
    {
        _stage.PaintSolution(3);
        var painted = _stage.ColorNums();
        _stage.Game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2));
        _stage.Game.RunUntil(() => _stage.Scene == nameof(SceneName.SelectStageRe2));

        _stage.EnterGameScene();
        Assert.Equal(painted, _stage.ColorNums());
        Assert.Equal(_stage.Picture.Solution.Take(3), painted.Take(3));
        var parts = _stage.Parts;
        var colors = _stage.Colors;
        // A colour number is an index into CurrentColorArr, so the colour shown on region 0 must
        // match the entry its restored number points to.
        var shown = _stage.Game.Invoke(() => parts.BlockPartsImageArr[0]!.Color.ToNurieColor());
        Assert.True(shown.IsSameColor(_stage.Game.Invoke(() => colors.CurrentColorArr[painted[0]])));
        Assert.Equal(1, _stage.Game.Invoke(() => _stage.Data.GetNuriePlayingStatusFunc(_stage.NurieNum)));
    }

    [Fact]
    public void OkWritesTheClearImageOffTheFrameLoopAfterTheClearsSavesHaveLanded()
    {
        int n = _stage.NurieNum;
        _stage.PaintSolution();
        _stage.Game.RunUntil(() => GameObject.Find("GameClearRoot/btnOK") is { ActiveInHierarchy: true });
        var file = Path.Combine(_stage.Game.DataPath, ClearImageCapture.ClearImageFileName(n));
        // The hold is in place before OK is clicked, so the image write starts while the saves
        // cannot land and has to wait for them.
        using var hold = SaveWriterHold.On(_stage.Game.Invoke(() => _stage.Data.Files.Store));
        // Let go only if the frames stall: a write that waits for the saves on the frame loop holds every frame until then.
        var letGo = Task.Delay(TimeSpan.FromSeconds(20)).ContinueWith(_ => hold.Release(), TaskScheduler.Default);

        _stage.Click("GameClearRoot/btnOK");
        _stage.Game.Host.Step(30);
        // Tells waiting from stalling: if Step had blocked on the saves, only the 20-second
        // release could have freed it, and letGo would be completed.
        Assert.False(letGo.IsCompleted, "The frames stalled while the clear's saves were held.");
        Assert.False(File.Exists(file), "The clear image was written before the saves it stands for.");
        Assert.Equal(nameof(SceneName.GameRe2), _stage.Scene);

        hold.Release();
        _stage.Game.RunUntil(() => _stage.Scene == nameof(SceneName.SelectStageRe2));
        var image = Image.DecodeFile(file);
        Assert.Equal((1024, 1024), (image.Width, image.Height));
    }

    [Fact]
    public void AFailedCaptureShowsOkAgain()
    {
        int n = _stage.NurieNum;
        // A folder where the image file should go makes the write fail.
        Directory.CreateDirectory(Path.Combine(_stage.Game.DataPath, ClearImageCapture.ClearImageFileName(n)));
        _stage.PaintSolution();
        _stage.Game.RunUntil(() => GameObject.Find("GameClearRoot/btnOK") is not null);
        _stage.Click("GameClearRoot/btnOK");
        // A failed write brings OK back and stays in the game scene, so it can be clicked again.
        // The ten extra frames would reveal a late scene change.
        _stage.Game.RunUntil(() => GameObject.Find("GameClearRoot/btnOK") is not null);
        _stage.Game.Host.Step(10);
        Assert.Equal(nameof(SceneName.GameRe2), _stage.Scene);
    }

    [Fact]
    public void ARegenerationRepaintsTheClearAndItsDialogWritesTheImageWithoutTouchingTheTimes()
    {
        int n = _stage.NurieNum;
        OpenForRegeneration(n);
        var data = _stage.Data;
        float best = _stage.Game.Invoke(() => data.GetStageClearBestTimeFunc(n));
        _stage.Game.RunUntil(() => GameObject.Find("DialogNurieClearImageGen") is not null);
        Assert.Equal(_stage.Picture.Solution, _stage.ColorNums());
        // The repainted clear leaves the effects off, unlike a clear just played.
        Assert.Empty(_stage.Game.Invoke(() => GameObject.FindObjectOfType<ParticleManager>()!.GameClearParticleRoot!.Children.Where(e => e.ActiveSelf).ToArray()));
        _stage.Click("DialogNurieClearImageGen/panel/btnOK");
        _stage.Game.RunUntil(() => _stage.Scene == nameof(SceneName.SelectStageRe2));
        Assert.True(File.Exists(Path.Combine(_stage.Game.DataPath, ClearImageCapture.ClearImageFileName(n))));
        // A successful write removes the recovery flag; a failed one keeps it, so the image can
        // still be recovered later.
        Assert.False(_stage.Game.Invoke(() => data.GetCanRecoveryNurieClearImageGenFunc(n)));
        Assert.Equal(best, _stage.Game.Invoke(() => data.GetStageClearBestTimeFunc(n)));
    }

    [Fact]
    public void AResetWhileARegenerationClearIsPendingCancelsIt()
    {
        int n = _stage.NurieNum;
        OpenForRegeneration(n);
        var manager = _stage.Manager;
        float best = _stage.Game.Invoke(() => _stage.Data.GetStageClearBestTimeFunc(n));
        _stage.Game.Invoke(() => manager.ResetStageDataFunc());
        // OpenForRegeneration returns before the clear has run. Two seconds of host time give a
        // clear that survived the reset the chance to fire.
        var end = _stage.Game.Host.ElapsedTime + 2;
        _stage.Game.RunUntil(() => _stage.Game.Host.ElapsedTime > end);

        Assert.False(_stage.Game.Invoke(() => manager.IsGameClear));
        Assert.Equal(0, _stage.Game.Invoke(() => _stage.Data.GetIsStageClearFunc(n)));
        // The reset wipes the stage-clear state, the colours and the recovery flag, but the best
        // time outlives it.
        Assert.Equal(best, _stage.Game.Invoke(() => _stage.Data.GetStageClearBestTimeFunc(n)));
        Assert.All(_stage.ColorNums(), c => Assert.Equal(-1, c));
        Assert.False(_stage.Game.Invoke(() => _stage.Data.GetCanRecoveryNurieClearImageGenFunc(n)));
    }

    [Fact]
    public void AFailedCaptureInImageGenerationModeKeepsItsFlagAndGoesBackToStageSelect()
    {
        int n = _stage.NurieNum;
        OpenForRegeneration(n);
        // The folder is placed after the first clear and before OK, so it is the regeneration's
        // own write that runs into it.
        Directory.CreateDirectory(Path.Combine(_stage.Game.DataPath, ClearImageCapture.ClearImageFileName(n)));
        _stage.Game.RunUntil(() => GameObject.Find("DialogNurieClearImageGen") is not null);
        _stage.Click("DialogNurieClearImageGen/panel/btnOK");
        bool clearScreenShown = false;
        _stage.Game.RunUntil(() =>
        {
            // Collected on each check, because the clear screen could appear for a few frames and
            // be gone by the time stage select is reached.
            clearScreenShown |= GameObject.Find("GameClearRoot") is not null;
            return _stage.Scene == nameof(SceneName.SelectStageRe2);
        });
        Assert.False(clearScreenShown);
        Assert.True(_stage.Game.Invoke(() => _stage.Data.GetCanRecoveryNurieClearImageGenFunc(n)));
    }

    [Fact]
    public void AClearedPictureReopenedShowsItsClearTakesNoTapAndSavesNothing()
    {
        int n = _stage.NurieNum;
        _stage.PaintSolution();
        _stage.Game.RunUntil(() => GameObject.Find("GameClearRoot/btnOK") is not null);
        _stage.Click("GameClearRoot/btnOK");
        _stage.Game.RunUntil(() => _stage.Scene == nameof(SceneName.SelectStageRe2));

        // A cleared picture takes no play, so the wait is for initialization and the end of the
        // loading screen, not for a playable picture.
        _stage.EnterGameScene(waitPlayable: false);
        _stage.Game.RunUntil(() => GameObject.FindObjectOfType<NurieManager>() is { IsInit: true } && GameObject.Find("NurieNowLoading") is null);
        // Closed first, so that the taps below are refused because of the clear and not because of
        // an open dialog.
        if (_stage.Game.Exists("DialogPinch")) _stage.Click("DialogPinch/panel/btnClose");
        // Taken after opening and before the taps, so a later difference comes from the taps or
        // from the time that passes.
        var before = SaveFolder(n);
        Assert.Equal(_stage.Picture.Solution, _stage.ColorNums());
        var palette = _stage.Game.Invoke(() => _stage.Colors.CurrentColorArr.ToArray());
        var shown = _stage.Game.Invoke(() => _stage.Parts.BlockPartsImageArr.Select(i => i!.Color.ToNurieColor()).ToArray());
        Assert.All(Enumerable.Range(0, shown.Length), i => Assert.True(shown[i].IsSameColor(palette[_stage.Picture.Solution[i]]), "region " + i));

        for (int region = 0; region < _stage.Picture.RegionCount; region++)
            _stage.Tap(_stage.Game.Invoke(() => GameScenes.RegionTapPoint(region)));
        // One second beyond the save interval, so a periodic play-time save would have come due if
        // the timer still ran.
        _stage.RunGameSeconds(NurieManager.PlayTimeSaveIntervalSeconds + 1);

        Assert.Equal(_stage.Picture.Solution, _stage.ColorNums());
        Assert.False(_stage.Game.Invoke(() => _stage.Manager.IsCountPlayTime));
        Assert.Equal(before, SaveFolder(n));
    }

    [Fact]
    public void ABestTimeFileDamagedDuringPlayCountsAsNoBestAndTheClearCompletes()
    {
        int n = _stage.NurieNum;
        // One region is left unpainted so that play goes on for the two seconds below, the lower
        // bound later checked on the clear time.
        _stage.PaintSolution(_stage.Picture.RegionCount - 1);
        _stage.RunGameSeconds(2);
        _stage.Game.Invoke(() =>
        {
            var store = _stage.Data.Files.Store;
            var key = SaveKeys.PerPicture("StageClearBestTime_", n) + ".es";
            Directory.CreateDirectory(Path.GetDirectoryName(store.PathOf(key))!);
            File.WriteAllText(store.PathOf(key), "not a save file");
        });
        // A clear time cannot be -5, so the equality below proves that the clear wrote this field.
        _stage.Game.Invoke(() => StatusManager.TmpStageClearTime = -5f);
        int last = _stage.Picture.RegionCount - 1;
        _stage.SelectPalette(_stage.Picture.Solution[last]);
        _stage.Tap(last);

        var data = _stage.Data;
        float clearTime = _stage.Game.Invoke(() => data.GetStageClearTimeFunc(n));
        Assert.True(clearTime >= 2f, "clear time " + clearTime);
        // The damaged file counts as no best at all: this clear's time is saved as the best, and
        // the temporary best is 0.
        Assert.Equal(clearTime, _stage.Game.Invoke(() => data.GetStageClearBestTimeFunc(n)));
        Assert.Equal((clearTime, 0f), _stage.Game.Invoke(() => (StatusManager.TmpStageClearTime, StatusManager.TmpStageClearBestTime)));
        _stage.Game.RunUntil(() => GameObject.Find("GameClearRoot/btnOK") is not null);
    }

    // Every file of the picture's save folder with its bytes.
    Dictionary<string, string> SaveFolder(int n)
    {
        // Pending saves are flushed first, or the snapshot would depend on how far the writer had
        // got. Base64 turns each file into a string, so two snapshots compare by content.
        _stage.Game.FlushSaves();
        var folder = Path.Combine(_stage.Game.DataPath, "nurie", "nurie" + n);
        return Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(folder, f), f => Convert.ToBase64String(File.ReadAllBytes(f)));
    }

    /// <summary>
    /// Brings a picture to the point where its clear is repainted to make the image anew: clear it,
    /// leave without clicking OK, set the recovery flag, open it again. The flag must be set before
    /// the scene is entered. Returns once the manager is initialized, while the repainted clear may
    /// still be pending.
    /// </summary>
    void OpenForRegeneration(int n)
    {
        _stage.PaintSolution();
        _stage.Game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2));
        _stage.Game.RunUntil(() => _stage.Scene == nameof(SceneName.SelectStageRe2));
        _stage.Game.Invoke(() => _stage.Data.SetCanRecoveryNurieClearImageGenFunc(n, 1));

        _stage.EnterGameScene(waitPlayable: false);
        _stage.Game.RunUntil(() => GameObject.FindObjectOfType<NurieManager>() is { IsInit: true });
    }
}
